namespace Protocol;

/// <summary>Why a request failed. The player reads the text <see cref="ErrorTexts.KeyOf"/>, which each code must have.</summary>
public enum ErrorCode
{
    BadRequest = 1,
    UnknownOperation = 2,
    TooLarge = 3,
    NotLoggedIn = 4,
    SessionEnded = 5,
    Maintenance = 6,
    ServerFault = 7,

    /// <summary>Made by the client when no answer comes, or the server's when it came too late to be acted on.</summary>
    Timeout = 8,
    TooFast = 9,
    NotFound = 10,
    NotAllowed = 11,

    /// <summary>The server cannot reach its database for now. Nothing was done; the game tries again by itself.</summary>
    ServerBusy = 12,

    SocialLoginRefused = 20,
    AccountConflict = 21,
    NameInvalid = 22,
    NameTaken = 23,

    NotEnoughCash = 30,
    NotEnoughRp = 31,
    NotEnoughMedal = 32,
    NotEnoughItems = 33,
    PriceChanged = 34,
    NotReady = 35,
    AlreadyClaimed = 36,
    LimitReached = 37,
    MaxLevel = 38,
    RequirementNotMet = 39,
    Busy = 40,
    Closed = 41,

    PlaceTaken = 50,
    CreatureCapacity = 51,
    CreatureLocked = 52,

    NotFriends = 60,
    AlreadyFriends = 61,
    FriendListFull = 62,
    OtherFriendListFull = 63,
    NoLeaderboard = 64,

    ImplausibleScore = 70,
}
