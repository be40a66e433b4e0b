/*
 * Numbers the steps of start-up, login and identity checks, and gives each number a text.
 * SDKManager turns an id into decimal text and sends it as the step id of an analytics event, so a
 * changed value changes what is reported. The texts sit in a static table that the first lookup
 * fills and later lookups reuse.
 */
namespace VexaProject.Service.SDK;

/// <summary>The analytics step ids of start-up and login, with their descriptions.</summary>
public static class E_SDK_PreEvent
{
    /// <summary>
    /// SDKManager sends this only after a successful init answer has set isInit, because SendStep
    /// drops steps before that; the start-up continuation runs first.
    /// </summary>
    public const int INIT_SDK = 10;
    public const int BEGIN_LOCAL_FILE = 20;
    /// <summary>
    /// The ids 22, 24, 26 and 28 fall between the start (20) and end (30) of the local file check
    /// and stand for 5, 10, 15 and 20 seconds of loading.
    /// </summary>
    public const int BEGIN_LOCAL_FILE_5 = 22;
    public const int BEGIN_LOCAL_FILE_10 = 24;
    public const int BEGIN_LOCAL_FILE_15 = 26;
    public const int BEGIN_LOCAL_FILE_20 = 28;
    public const int END_LOCAL_FILE = 30;
    public const int NO_UPDATE_CONTENT = 40;
    public const int YES_UPDATE_CONTENT = 50;
    public const int BEGIN_CDN = 60;
    public const int SUC_CDN = 70;
    public const int TIP_SIZE_UPDATE = 80;
    public const int UPDATE_FAIL = 90;
    public const int UPDATE_SUC = 100;
    public const int PRE_LOAD_GLOBAL_MODULE = 105;
    public const int PRE_LOAD_GLOBAL_MODULE_FINISH = 106;
    public const int PER_LOAD_ADDRESSABLE = 107;
    public const int PER_LOAD_ADDRESSABLE_FINISH = 108;
    public const int LOAD_SCENE_RESOURCE = 110;
    public const int LOAD_SCENE_RESOURCE_SUC = 115;
    public const int SHOW_ANNOUNCEMENT = 120;
    public const int SHUT_ANNOUNCEMENT = 130;
    public const int CHK_PRIVACY_1 = 140;
    public const int CLICK_ENTER_GAME = 150;
    public const int CHK_PRIVACY_2 = 152;
    public const int CLICK_SERVER_AREA = 154;
    public const int CLICK_RETURN_LOGIN = 156;
    public const int CLICK_SERVER_AREA_ENTER_GAME = 158;
    public const int CLICK_STAR_ENTER_GAME = 160;
    public const int CLICK_CONFIRM_ENTER_GAME = 170;
    public const int LOGIN_SUC = 180;
    public const int LOGIN_FAIL = 185;
    /// <summary>
    /// SDKManager.PostEventCustom sends this name as literal text under another event id, so
    /// renaming the constant leaves that event as it is.
    /// </summary>
    public const int CLICK_SIGNINWINDOW = 200;
    public const int SHOW_MOBILE_WINDOW = 1900;
    public const int SHUT_MOBILE_WINDOW = 2000;
    public const int INPUT_MOBILE = 2100;
    public const int CLICK_VERIFICATION_CODE = 2200;
    public const int INPUT_VERIFICATION_CODE = 2300;
    public const int SHOW_REALNAME_WINDOW = 2400;
    public const int SHUT_REALNAME_WINDOW = 2500;
    public const int INPUT_REALNAME = 2600;
    /// <summary>
    /// The answer to an account binding picks between this and the next id: a non-zero code sends
    /// 2700, zero sends 2800.
    /// </summary>
    public const int REALNAME_VERIFICATION_FAIL = 2700;
    public const int REALNAME_VERIFICATION_SUC = 2800;
    public const int NET_WORK_ERROR_1 = 999999;

    /// <summary>
    /// Being empty also means "not filled yet", so entries must come from InitStepDesc; one added
    /// earlier would keep the rest from loading.
    /// </summary>
    private static readonly Dictionary<int, string> StepDesc = [];

    /// <summary>The description of a step; the empty text for an unknown one.</summary>
    public static string GetStepDesc(int step)
    {
        if (StepDesc.Count == 0)
        {
            InitStepDesc();
        }

        // An id without an entry, such as 21, yields empty text instead of throwing.
        return StepDesc.GetValueOrDefault(step, string.Empty);
    }

    /// <summary>
    /// Each constant above has its entry here; a new id needs one too, or its lookup gives empty
    /// text. Indexer assignment lets a repeated id replace the earlier text without an error.
    /// </summary>
    private static void InitStepDesc()
    {
        StepDesc[INIT_SDK] = "初始化 SDK。";
        StepDesc[BEGIN_LOCAL_FILE] = "开始校验本地文件";
        StepDesc[BEGIN_LOCAL_FILE_5] = "加载5s";
        StepDesc[BEGIN_LOCAL_FILE_10] = "加载10s";
        StepDesc[BEGIN_LOCAL_FILE_15] = "加载15s";
        StepDesc[BEGIN_LOCAL_FILE_20] = "加载20s";
        StepDesc[END_LOCAL_FILE] = "完成校验本地文件";
        StepDesc[NO_UPDATE_CONTENT] = "表示没有可用的内容更新。";
        StepDesc[YES_UPDATE_CONTENT] = "表示有可用的内容更新。";
        StepDesc[BEGIN_CDN] = "开始 CDN 下载";
        StepDesc[SUC_CDN] = "CDN 操作成功。";
        StepDesc[TIP_SIZE_UPDATE] = "提示更新大小";
        StepDesc[UPDATE_FAIL] = "更新失败。";
        // From here on the leading slashes belong to the strings and are returned with them: step
        // 100 gives "/更新成功。".
        StepDesc[UPDATE_SUC] = "/更新成功。";
        StepDesc[PRE_LOAD_GLOBAL_MODULE] = "/加载Moules。";
        StepDesc[PRE_LOAD_GLOBAL_MODULE_FINISH] = "/加载Moules完成。";
        StepDesc[PER_LOAD_ADDRESSABLE] = "/加载配置。";
        StepDesc[PER_LOAD_ADDRESSABLE_FINISH] = "/加载配置完成。";
        StepDesc[LOAD_SCENE_RESOURCE] = "/加载场景资源。";
        StepDesc[LOAD_SCENE_RESOURCE_SUC] = "/场景资源加载成功。";
        StepDesc[SHOW_ANNOUNCEMENT] = "/显示公告。";
        StepDesc[SHUT_ANNOUNCEMENT] = "/关闭公告。";
        StepDesc[CHK_PRIVACY_1] = "/勾选用户协议和隐私条例 1";
        StepDesc[CLICK_ENTER_GAME] = "/点击 Enter Game 登录游戏";
        StepDesc[CHK_PRIVACY_2] = "/提示勾选用户协议 2";
        StepDesc[CLICK_SERVER_AREA] = "/点击选择区服";
        StepDesc[CLICK_RETURN_LOGIN] = "/点击返回进入游戏界面";
        StepDesc[CLICK_SERVER_AREA_ENTER_GAME] = "/点击区服登录游戏";
        StepDesc[CLICK_STAR_ENTER_GAME] = "/点击 Start 进入游戏";
        StepDesc[CLICK_CONFIRM_ENTER_GAME] = "/输入昵称点击 Confirm 进入游戏";
        StepDesc[LOGIN_SUC] = "/登录成功。";
        StepDesc[LOGIN_FAIL] = "/登录失败。";
        StepDesc[CLICK_SIGNINWINDOW] = "/点击冒险旅程";
        StepDesc[SHOW_MOBILE_WINDOW] = "//显示手机窗口。";
        StepDesc[SHUT_MOBILE_WINDOW] = "//关闭手机窗口。";
        StepDesc[INPUT_MOBILE] = "//输入手机号。";
        StepDesc[CLICK_VERIFICATION_CODE] = "//点击验证码。";
        StepDesc[INPUT_VERIFICATION_CODE] = "//输入验证码。";
        StepDesc[SHOW_REALNAME_WINDOW] = "//显示实名窗口。";
        StepDesc[SHUT_REALNAME_WINDOW] = "//关闭实名窗口。";
        StepDesc[INPUT_REALNAME] = "//输入真实姓名。";
        StepDesc[REALNAME_VERIFICATION_FAIL] = "//实名认证失败。";
        StepDesc[REALNAME_VERIFICATION_SUC] = "//实名认证成功。";
        StepDesc[NET_WORK_ERROR_1] = "//远程拉取失败";
    }
}
