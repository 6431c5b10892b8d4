/*
 * Builds the friends page, with tabs, a search bar, one list and a footer with the friend count.
 * The row templates are looked up by name and stored in the view, and PageFriend picks one of them
 * by tab. Clicks go to the view's handlers, which send events to the controller.
 */
namespace Velquin.Game;

static class PageFriendTemplate
{
    [Template(nameof(PageFriend))]
    public static SceneObject Build() =>
        Kit.Item<PageFriend, PageFriendView>(
            (_, view) =>
            {
                view.listItem = Template.Get(nameof(UCFriendListItem));
                view.addItem = Template.Get(nameof(UCFriendAddItem));
                view.requestItem = Template.Get(nameof(UCFriendRequestItem));
                // The order matters: Kit.List sets the grid before Empty is called with the view,
                // and Empty reads that grid. The search bar starts hidden until ShowTab opens it
                // for the add tab, and the count shows dashes until the first load.
                return Column(
                        Tabs(view),
                        SearchBar(view).Bind(out view.searchBar).Hidden(),
                        Kit.List(out view.scrollGrid.grid).Bind(out view.scrollGrid.scrollView).Add(Empty(view)).Grow(),
                        Row(
                            Kit.Note("UI_FRIEND_HINT").FontSize(Theme.kTinySize).Lines(2).Left().Grow(),
                            Kit.AmountPill("icon_friends").Literal("---/---").Bind(out view.friendCount)
                        )
                    )
                    .Pad(Theme.kMargin, 20, Theme.kMargin, 12);
            }
        );

    /// <summary>
    /// The badge is bound twice, as the label for the number and as the object to show or hide. It
    /// stays hidden until UpdateFriendCount finds waiting requests.
    /// </summary>
    static Piece Tabs(PageFriendView view) =>
        Kit.Tabs(
            Kit.Tab("FriendList", "UI_FRIEND_TAB_LIST").Bind(out view.toggleList),
            Kit.Tab("FriendAdd", "UI_FRIEND_TAB_ADD").Bind(out view.toggleAdd),
            Kit.Tab("FriendRequests", "UI_FRIEND_TAB_REQUEST")
                .Bind(out view.toggleRequest)
                .Add(Kit.Badge().Bind(out view.requestValue).Bind(out view.requestObject).Hidden())
        );

    static Piece SearchBar(PageFriendView view)
    {
        // Kept as a separate step because Bind sets view.searchInput, which the next lines need
        // for their handlers. Submitting the text and clicking the search button run the same
        // handler.
        var field = Kit.InputField("Nickname", "INFO_SEARCH_NICKNAME").Bind(out view.searchInput);
        view.searchInput.Clicked += view.OnClickSearchInput;
        view.searchInput.Submitted += view.OnClickFriendSearch;
        return Row(
            field.Grow(),
            Kit.IconButton("Search", "icon_search", Tone.Info, view.OnClickFriendSearch),
            Kit.IconButton("Recommend", "icon_refresh", Tone.Quiet, view.OnClickFriendRecommend)
        );
    }

    /// <summary>
    /// Lies inside the list and watches its grid through EmptyListNotice. The text starts with the
    /// wording for data not yet loaded, and ShowTab replaces it with that of the chosen tab.
    /// </summary>
    static Piece Empty(PageFriendView view) =>
        Column(
                Kit.Icon("icon_friends", 140).Bobbing(),
                Kit.Note("UI_FRIEND_EMPTY_UNLOADED").FontSize(Theme.kBodySize).BindPart(out view.emptyText)
            )
            .Justify(Align.Center)
            .Pad(60)
            .Fill()
            .Named("Empty")
            .With(new EmptyListNotice(view.scrollGrid.grid));
}
