namespace Game.Lobby.UI;

/// <summary>
/// Where each screen-wide layer stands in the back step, top-most first; the current page's own row comes after
/// all of them. Layers that later screens bring are added at their place.
/// </summary>
public static class BackStepOrder
{
    public const int Advert = 0;
    public const int QuitConfirm = 1;
    public const int Alert = 2;
    public const int DailyReward = 3;
    public const int BoxOpeningSkip = 4;
    public const int BoxOpeningClear = 5;
    public const int UserProfile = 6;
    public const int FreeDiamonds = 7;
    public const int BoxInfo = 8;
    public const int Mailbox = 9;
    public const int Policy = 10;
    public const int RewardDetail = 11;
    public const int LogConsole = 12;
    public const int ReviewPrompt = 13;
}
