namespace KeldorSDK;

/// <summary>The method names of the typed interface.</summary>
public static class KeldorMethod
{
    public static string INIT = "method_init";
    public const string AUTH_USER = "method_auth_user";
    public static string LOGIN = "method_login";
    public const string PERAMBLE_CODE = "method_peramble_code";
    public const string IDCARD = "method_idCard";
    public static string LOGOUT = "method_logout";
    public const string EXIT = "method_exit";
    public static string SHARE = "method_share";
    public const string SWITCH = "method_switch";
    public static string BIND = "method_bind";
    public const string UNBIND = "method_unbind";
    public const string CENTER = "method_center";
    public const string AGREEMENT = "method_agreement";
    public const string TRANSLATE = "method_translate";
    public const string PERMISSION = "method_permission";
    public const string CROP = "method_crop";
    public const string CHANNEL = "method_channel";
    public const string GEN_DEVICE_ID = "method_gen_device_id";
    public const string OPEN_SERVER = "method_open_server";
}
