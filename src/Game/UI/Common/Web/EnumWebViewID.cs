namespace Velquin.Game;

public enum EnumWebViewID
{
    WEBVIEW_TEST = 0,
    WEBVIEW_QUEST = 1,
    WEBVIEW_HOS = 2,
    WEBVIEW_BOUTIQUE = 3,
    WEBVIEW_MISSION = 4,
    WEBVIEW_LOG = 5,
    WEBVIEW_LAB = 6,
    WEBVIEW_FRIEND = 7,
    WEBVIEW_CREATURES = 8,
    WEBVIEW_LENGTH = 9,
}
