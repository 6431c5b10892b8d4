/*
 * Holds the widgets of the friends page and the small behaviour that needs no data, such as
 * switching the search bar and the empty text by tab. The search hint is real text in the input
 * field, so the view remembers it in m_hint to tell it from a typed name. Searches and
 * recommendations leave as events for PageFriend.
 */
using TabCategory = Velquin.Game.PageFriend.TabCategory;

namespace Velquin.Game;

public sealed class PageFriendView : EzPanelView
{
    public Label friendCount = null!;
    public ScrollGridView scrollGrid = new();
    public Toggle toggleList = null!;
    public Toggle toggleAdd = null!;
    public Toggle toggleRequest = null!;
    public Template listItem = null!;
    public Template addItem = null!;
    public Template requestItem = null!;
    public TextInput searchInput = null!;
    public SceneObject searchBar = null!;
    public SceneObject requestObject = null!;
    public Label requestValue = null!;
    public UILocalizeText emptyText = null!;

    /// <summary>In the language in which it was put into the field.</summary>
    string m_hint = "";

    /// <summary>
    /// Typing exactly the hint's text counts as the hint too.
    /// </summary>
    public bool ShowsSearchHint => searchInput.Text == m_hint;

    /// <summary>
    /// Null for a value without a toggle, so callers must allow for it.
    /// </summary>
    public Toggle? ToggleOf(TabCategory tab) =>
        tab switch
        {
            TabCategory.FriendList => toggleList,
            TabCategory.FriendAdd => toggleAdd,
            TabCategory.FriendRequest => toggleRequest,
            _ => null,
        };

    public void ShowTab(TabCategory tab)
    {
        searchBar.SetActive(tab == TabCategory.FriendAdd);
        // The label keeps a key rather than finished text, and ApplyFont is called after the key
        // has changed.
        emptyText.key = tab switch
        {
            TabCategory.FriendAdd => "UI_FRIEND_EMPTY_ADD",
            TabCategory.FriendRequest => "UI_FRIEND_EMPTY_REQUEST",
            _ => "UI_FRIEND_EMPTY_LIST",
        };
        emptyText.ApplyFont();
    }

    public void OnClickFriendSearch() => SendEvent(EventID.UI_FRIEND_SEARCH);

    public void OnClickFriendRecommend() => SendEvent(EventID.UI_FRIEND_RECOMMEND);

    public void OnClickSearchInput()
    {
        // Clears the hint at the first click but leaves a typed name alone. The colour changes in
        // both cases, since what follows is the player's own text.
        if (ShowsSearchHint)
            searchInput.Text = "";
        searchInput.Label.Colour = Theme.Ink;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A name that was typed earlier survives closing and opening the page.
        if (!ShowsSearchHint)
            return;
        // The old m_hint has been compared by now, so a hint in a former language is recognised
        // and replaced by one in the current language.
        searchInput.Text = m_hint = Localization.Get("INFO_SEARCH_NICKNAME");
        searchInput.Label.Colour = Theme.MutedOnLight;
    }

    public sealed class ScrollGridView
    {
        public ScrollView scrollView = null!;
        public Grid grid = null!;

        public void Reposition()
        {
            // The grid is laid out first, so the scroll position is reset against the new content.
            grid.Reposition();
            scrollView.ResetPosition();
        }
    }
}
