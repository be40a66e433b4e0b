namespace KeldorSDK;

/// <summary>The method names of the typed interface.</summary>
public static class KeldorMethod
{
    public static string INIT = "method_init";
    public static string AUTH_USER = "method_auth_user";
    public static string LOGIN = "method_login";
    public static string PERAMBLE_CODE = "method_peramble_code";
    public static string IDCARD = "method_idCard";
    public static string LOGOUT = "method_logout";
    public static string EXIT = "method_exit";
    public static string SHARE = "method_share";
    public static string SWITCH = "method_switch";
    public static string BIND = "method_bind";
    public static string UNBIND = "method_unbind";
    public static string CENTER = "method_center";
    public static string AGREEMENT = "method_agreement";
    public static string TRANSLATE = "method_translate";
    public static string PERMISSION = "method_permission";
    public static string CROP = "method_crop";
    public static string CHANNEL = "method_channel";
    public static string GEN_DEVICE_ID = "method_gen_device_id";
    public static string OPEN_SERVER = "method_open_server";
}
