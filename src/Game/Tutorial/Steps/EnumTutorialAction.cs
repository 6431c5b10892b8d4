/*
 * Lists the kinds of step and ties to each, by attributes, the runner that plays it and the help
 * text for its parameters. EnumTutorialActionEx reads both by reflection. The numbers matter:
 * TutorialAction.CanShowObjectValue tests the range from ObjectEnable (1) to ObjectFadeOut (4), so
 * a kind numbered within it counts as using an object.
 */
namespace Velquin.Game;

/// <summary>The kinds of step.</summary>
public enum EnumTutorialAction
{
    [TutorialRunnerType(typeof(TRDelayAction))]
    [TutorialHelpText("일정 시간 지연시킵니다.", n: "지연 시킬 시간(초)")]
    Delay = 0,

    /// <summary>
    /// A missing object is logged and the step passes over it.
    /// </summary>
    [TutorialRunnerType(typeof(TRObjectEnableAction))]
    [TutorialHelpText("게임 오브젝트를 활성화 합니다.", o: "대상이 되는 오브젝트를 링크하십시오.")]
    ObjectEnable = 1,

    [TutorialRunnerType(typeof(TRObjectDisableAction))]
    [TutorialHelpText("게임 오브젝트를 비활성화 합니다.", o: "대상이 되는 오브젝트를 링크하십시오.")]
    ObjectDisable = 2,

    /// <summary>
    /// The object's FadeController sets the duration; the runner does not read N.
    /// </summary>
    [TutorialRunnerType(typeof(TRObjectFadeInAction))]
    [TutorialHelpText(
        "게임 오브젝트의 알파를 점차 1로 만듭니다. FadeController가 필요합니다",
        n: "시간 (초), 시간을 0으로 지정하면 즉시 값을 알파 값을 1로 변경합니다.",
        o: "대상이 되는 오브젝트를 링크하십시오. FadeController가 없는 경우 실행시 경고가 출력됩니다."
    )]
    ObjectFadeIn = 3,

    [TutorialRunnerType(typeof(TRObjectFadeOutAction))]
    [TutorialHelpText(
        "게임 오브젝트의 알파를 점차 0으로 만듭니다. FadeController가 필요합니다",
        n: "시간 (초), 시간을 0으로 지정하면 즉시 값을 알파 값을 0으로 변경합니다.",
        o: "대상이 되는 오브젝트를 링크하십시오. FadeController가 없는 경우 실행시 경고가 출력됩니다."
    )]
    ObjectFadeOut = 4,

    [TutorialRunnerType(typeof(TREnterChatBoxAction))]
    [TutorialHelpText("텍스트 설명 창을 등장 시킵니다.")]
    EnterChatBox = 5,

    [TutorialRunnerType(typeof(TRExitChatBoxAction))]
    [TutorialHelpText("텍스트 설명 창을 퇴장 시킵니다.")]
    ExitChatBox = 6,

    /// <summary>
    /// The step lasts until a tap dismisses the text.
    /// </summary>
    [TutorialRunnerType(typeof(TRPlayChatAction))]
    [TutorialHelpText(
        "텍스트 설명 창에 텍스트를 재생합니다. EnterChatBox가 실행 되지 않은 경우 텍스트를 미리 저장하는 용도로 사용 될 수 있습니다.",
        s: "LocalizeText에 기록된 텍스트 키를 입력하세요."
    )]
    PlayChat = 7,

    /// <summary>
    /// Any animation but idle plays once and is followed by looping idle.
    /// </summary>
    [TutorialRunnerType(typeof(TRChangeAnimationAction))]
    [TutorialHelpText("튜토리얼 설명 로봇의 애니메이션을 변경합니다.", s: "스파인 애니메이션 이름을 입력하세요.")]
    ChangeAnimation = 8,

    /// <summary>
    /// The name of the enum value serves as the event ID.
    /// </summary>
    [TutorialRunnerType(typeof(TREventSendAction))]
    [TutorialHelpText("미리 약속된 이벤트를 전송합니다.", e: "발송할 이벤트 키를 선택 하세요.")]
    EventSend = 9,

    [TutorialRunnerType(typeof(TREventWaitAction))]
    [TutorialHelpText(
        "미리 약속된 이벤트를 수신 대기 합니다. 영원히 수신 받지 못하는 경우에 대해 주의 하십시오. 이 액션은 30초 후 자동으로 해제됩니다.",
        s: "수신 대기 받을 게임 이벤트 키를 입력 하세요. (ex: TUTO_MASK_CLICK)"
    )]
    EventWait = 10,
}
