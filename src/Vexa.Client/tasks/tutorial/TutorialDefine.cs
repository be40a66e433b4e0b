/*
 * Supplies fixed option lists that pair a Chinese caption with the value it stands for, plus the
 * nine arrow offsets that one of those lists offers. Nothing is computed on request: the static
 * initialisers run once, in the order they are written, and callers such as TutorialTargetConfig
 * hand out the same list objects. The system list is the exception in origin, being copied from
 * the task tools' list during that initialisation. Captions are display text only, while behaviour
 * elsewhere hangs on the values.
 */
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The arrow directions and the captioned choice lists that the configuration tools show for tutorial steps.</summary>
public static class TutorialDefine
{
    /// <summary>
    /// Offsets are steps on a grid whose y grows upwards, so down is (0, -1); center is the zero
    /// offset.
    /// </summary>
    public static readonly TutorialArrow center = Arrow(0, 0);
    public static readonly TutorialArrow right = Arrow(1, 0);
    /// <summary>
    /// Diagonals are not normalised: (1, -1) is about 1.41 long against 1 for a straight arrow.
    /// </summary>
    public static readonly TutorialArrow right_down = Arrow(1, -1);
    public static readonly TutorialArrow down = Arrow(0, -1);
    public static readonly TutorialArrow left_down = Arrow(-1, -1);
    public static readonly TutorialArrow left = Arrow(-1, 0);
    public static readonly TutorialArrow left_up = Arrow(-1, 1);
    public static readonly TutorialArrow up = Arrow(0, 1);
    public static readonly TutorialArrow right_up = Arrow(1, 1);

    /// <summary>
    /// TutorialInstance keeps a check for each of these six types. A type offered here without a
    /// check there would never hold, so its step would never begin.
    /// </summary>
    public static readonly IReadOnlyList<TutorialCaption<E_TutorialConditionType>> e_tutorialconditiontypes =
    [
        new("界面开启", E_TutorialConditionType.OpenUI), new("完成引导", E_TutorialConditionType.FinishTutorial),
        new("完成任务", E_TutorialConditionType.FinishTask), new("系统开启", E_TutorialConditionType.SystemOpen),
        new("进入场景", E_TutorialConditionType.EntryScene), new("退出场景", E_TutorialConditionType.ExitScene),
    ];

    public static readonly IReadOnlyList<TutorialCaption<E_TutorialType>> e_tutorialtypes =
    [
        new("强引导", E_TutorialType.ForceGuide), new("弱引导-侧边弹窗", E_TutorialType.SidePopWindow),
        new("弱引导-飘字", E_TutorialType.FloatingText), new("弱引导-轮播图", E_TutorialType.LoopImage),
    ];

    public static readonly IReadOnlyList<TutorialCaption<E_FingerType>> e_fingertypes =
        [new("手指", E_FingerType.Finger), new("拖动", E_FingerType.Drag), new("长按", E_FingerType.LongPress)];

    public static readonly IReadOnlyList<TutorialCaption<E_TutorialTargetType>> e_tutorialtargettypes =
        [new("无", E_TutorialTargetType.None), new("UI对象", E_TutorialTargetType.UI), new("场景对象", E_TutorialTargetType.Entity)];

    /// <summary>
    /// The Delay caption gives milliseconds, whereas TutorialInstance.ActivationDelay counts
    /// seconds.
    /// </summary>
    public static readonly IReadOnlyList<TutorialCaption<E_TutorialCompleteTypeType>> e_tutorialcompletetypetypes =
    [
        new("点击", E_TutorialCompleteTypeType.Click), new("接收事件", E_TutorialCompleteTypeType.ReciveEvent),
        new("长按", E_TutorialCompleteTypeType.LongPress), new("点击屏幕", E_TutorialCompleteTypeType.ClickScreen),
        new("延迟自动完成(单位毫秒)", E_TutorialCompleteTypeType.Delay),
    ];

    public static readonly IReadOnlyList<TutorialCaption<E_TutorialPointType>> e_tutorialpointtypes =
        [new("非断点", E_TutorialPointType.None), new("中断回到起始位置", E_TutorialPointType.PointBreak), new("中断继续", E_TutorialPointType.PointContinue)];

    /// <summary>
    /// With None, TutorialGuideView lays neither hole nor shades. Circle encloses a UI element's
    /// corners: a 60 by 80 element has a diagonal of 100, hence radius 50.
    /// </summary>
    public static readonly IReadOnlyList<TutorialCaption<E_MaskShapeType>> e_maskshapetypes =
        [new("不显示", E_MaskShapeType.None), new("四边形", E_MaskShapeType.Square), new("圆形", E_MaskShapeType.Circle)];

    public static readonly IReadOnlyList<TutorialCaption<E_TextStyle>> e_textstyles =
    [
        new("不显示", E_TextStyle.None), new("带箭头文本框", E_TextStyle.WithArrow),
        new("侧滑栏", E_TextStyle.SidePop), new("飘字", E_TextStyle.FloatingText),
    ];

    public static readonly IReadOnlyList<TutorialCaption<E_EventDefine>> e_eventdefines =
    [
        new("释放技能(参数技能槽位)", E_EventDefine.ReleaseSkill), new("引导图片(参数为配置表的Event)", E_EventDefine.GuideImage),
        new("拖动摇杆", E_EventDefine.DragStick), new("点击世界地图", E_EventDefine.ClickWorldMap),
    ];

    /// <summary>
    /// Must stay below the arrow fields, since an initialiser placed above them would read them
    /// before they are set. After the centre, the order runs clockwise from the right.
    /// </summary>
    public static readonly IReadOnlyList<TutorialCaption<TutorialArrow>> arrowdirections =
    [
        new("中心", center), new("右", right), new("右下", right_down), new("下", down), new("左下", left_down),
        new("左", left), new("左上", left_up), new("上", up), new("右上", right_up),
    ];

    /// <summary>Every unlockable system with its Chinese name, in the order the task conditions offer them.</summary>
    public static readonly IReadOnlyList<TutorialCaption<SystemOpenType>> e_systemopentypes =
        [.. Task.TaskEnumUtils.e_systemopentypes.Select(option => new TutorialCaption<SystemOpenType>(option.Caption, option.Value))];

    private static TutorialArrow Arrow(int x, int y) => new() { x = x, y = y };
}
