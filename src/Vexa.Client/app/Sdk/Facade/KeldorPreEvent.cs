/*
 * Numbers the steps of the client's start-up, from SDK set-up and privacy checks through content
 * update, login and real-name entry to entering the game. The ids run from 1 to 33 without a gap
 * or a repeat, so a new step takes 34 and existing numbers stay as they are.
 */
namespace KeldorSDK;

/// <summary>The typed interface's own pre-event ids (not the game's step ids).</summary>
public static class KeldorPreEvent
{
    public static int INIT_SDK = 1;
    public static int CHK_PRIVACY_1 = 2;
    /// <summary>
    /// The const entries can serve as case labels and are copied into calling assemblies when those
    /// are built, while the static fields are read at run time.
    /// </summary>
    public const int BEGIN_CG = 3;
    public const int SKIP_CG = 4;
    public const int END_CG = 5;
    public static int BEGIN_LOCAL_FILE = 6;
    public static int END_LOCAL_FILE = 7;
    public static int NO_UPDATE_CONTENT = 8;
    public static int YES_UPDATE_CONTENT = 9;
    public static int BEGIN_CDN = 10;
    public static int SUC_CDN = 11;
    public static int TIP_SIZE_UPDATE = 12;
    public static int UPDATE_FAIL = 13;
    public static int UPDATE_SUC = 14;
    public static int LOAD_SCENE_RESOURCE = 15;
    public static int LOAD_SCENE_RESOURCE_SUC = 16;
    public static int CHK_PRIVACY_2 = 17;
    public const int CLICK_LOGIN_BUTTON = 18;
    public static int SHOW_MOBILE_WINDOW = 19;
    public static int SHUT_MOBILE_WINDOW = 20;
    public static int INPUT_MOBILE = 21;
    public static int CLICK_VERIFICATION_CODE = 22;
    public static int INPUT_VERIFICATION_CODE = 23;
    public static int SHOW_REALNAME_WINDOW = 24;
    public static int SHUT_REALNAME_WINDOW = 25;
    public static int INPUT_REALNAME = 26;
    public static int REALNAME_VERIFICATION_FAIL = 27;
    public static int REALNAME_VERIFICATION_SUC = 28;
    public static int LOGIN_FAIL = 29;
    public static int LOGIN_SUC = 30;
    public static int SHOW_ANNOUNCEMENT = 31;
    public static int SHUT_ANNOUNCEMENT = 32;
    public static int CLICK_ENTER_GAME = 33;
}
