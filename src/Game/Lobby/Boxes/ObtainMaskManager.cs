using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.Runes;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;

namespace Game.Lobby.Boxes;

/// <summary>
/// The one box-opening screen: <see cref="Open"/> decides what a box gives, creates the item at once, fills the
/// result and sends the opening request; once the server has confirmed, the opening plays. From the result the
/// player skips the opening, closes it or goes to the new item's page.
/// </summary>
public sealed class ObtainMaskManager : SingletonComponent<ObtainMaskManager>, IBoxOpening
{
    public const string ObtainMaskState = "ObtainMask", SkipState = "Skip", ClearState = "Clear";

    public UiImage? boxIcon { get; set; }
    public UiImage? maskIcon { get; set; }
    public Label? maskGrade { get; set; }
    public Label? maskName { get; set; }
    public Label? getCash { get; set; }
    public Label? getCoin { get; set; }
    public Label? getExp { get; set; }
    public Label? getMaskToken { get; set; }
    public GameObject? loadingPanel { get; set; }
    public BoxRewardType currentRewardType { get; private set; }
    public Animator? anim { get; private set; }

    /// <summary>The result's backdrop and its back button; the back step skips while only the first shows and closes once the second does.</summary>
    public GameObject? backdrop { get; set; }
    public GameObject? backButton { get; set; }

    /// <summary>Pictures: box kinds, and the item pictures by kind.</summary>
    public IReadOnlyList<Sprite> boxPictures { get; set; } = [];
    public IReadOnlyDictionary<BoxRewardType, IReadOnlyList<Sprite>> itemPictures { get; set; } = new Dictionary<BoxRewardType, IReadOnlyList<Sprite>>();

    public bool IsWaiting => loadingPanel is { ActiveSelf: true };

    // Takes the item made for the opening out of its list again while the opening waits for its answer.
    private Action? _takeBackItem;

    private static GameManager? Player => GameManager.Instance;
    private Random Random => World.Services.Get<RandomSource>().Generator;

    /// <summary>
    /// Opens the box: with <paramref name="isShopOrMail"/> the caller sends its own request, whose success calls
    /// <see cref="OpenCallback"/>. A box of a kind no item belongs to is refused before anything changes or is sent.
    /// </summary>
    public void Open(DataObtainBox dataObtainBox, bool isShopOrMail)
    {
        var row = dataObtainBox.Data ?? throw new ArgumentException("an empty box cannot be opened", nameof(dataObtainBox));
        var kind = row.rewardType == BoxRewardType.MASK
            ? ItemRateFromBox.GetRandomRewardTypeByBoxIndex(dataObtainBox.index, Random)
            : row.rewardType;
        if (!Enum.IsDefined(kind))
        {
            Log.Error("rewardType is NONE");
            Player?.PlaySound(GameSound.audioCancel);
            return;
        }
        currentRewardType = kind;
        dataObtainBox.MarkOpenRequested();
        loadingPanel?.SetActive(true);
        OpenPages.Of(World).BoxOpening = this;
        Set(getExp, BoxExpText.Of(dataObtainBox.RewardExp));
        Set(getCoin, LocalizeManager.GetNumText(dataObtainBox.RewardCoin));
        Set(getCash, DisplayNumbers.N0(dataObtainBox.RewardCash));
        Set(getMaskToken, DisplayNumbers.N0(dataObtainBox.RewardToken));
        Player?.PlaySound(GameSound.audioClick);
        if (boxIcon is not null) boxIcon.Sprite = Picture(boxPictures, row.spriteIndex);
        CreateItem(dataObtainBox);
        if (!isShopOrMail && NetworkingManager.Instance is { } network && Player is { } player) network.BoxOpen(player, dataObtainBox, OpenCallback, CancelWaiting);
    }

    public void OpenCallback()
    {
        _takeBackItem = null;
        loadingPanel?.SetActive(false);
        anim?.Play(ObtainMaskState);
    }

    /// <summary>
    /// The request that was to confirm the opening was refused: the item made for it is taken out again, the covering
    /// screen closes and nothing plays.
    /// </summary>
    public void CancelWaiting()
    {
        if (!IsWaiting) return;
        _takeBackItem?.Invoke();
        _takeBackItem = null;
        loadingPanel!.SetActive(false);
        Clear();
    }

    public void Skip() => anim?.Play(SkipState);

    public void Clear() => anim?.Play(ClearState);

    /// <summary>Closes the result and shows the new item, the last card of its page.</summary>
    public void Next()
    {
        Clear();
        switch (currentRewardType)
        {
            case BoxRewardType.MASK:
                ShowLast(MaskManager.Instance, "Mask");
                break;
            case BoxRewardType.PET:
                ShowLast(PetManager.instance, "Supporter");
                break;
            case BoxRewardType.GLOVE:
                ShowLast(GloveManager.Instance, "Glove");
                break;
            case BoxRewardType.CAPE:
                ShowLast(CapeManager.Instance, "Cape");
                break;
            case BoxRewardType.RUNE:
                PageManager.Instance?.Select("Rune");
                RunePanel.Instance?.SelectLastRuneList();
                break;
        }
    }

    public void AniEvent(int index)
    {
        var sound = index switch
        {
            0 => GameSound.audioBeep,
            1 => GameSound.audioMaskBoxBreak,
            2 => GameSound.audioMaskBoxMove,
            _ => null,
        };
        if (sound is not null) Player?.PlaySound(sound);
    }

    /// <summary>A pet grade of its own (1 %, 4 %, 20 %, 75 % for grades 3 to 0); box openings use the box's roll instead.</summary>
    public int GetRandomGradeForPet()
    {
        var r = RandomDraw.Value(Random) * 100f;
        Log.Info($"pet grade roll {r}");
        return r < 1f ? 3 : r < 5f ? 2 : r < 25f ? 1 : 0;
    }

    protected override void OnCreated() => anim = GameObject.GetComponentInChildren<Animator>();

    protected override void OnDestroyed()
    {
        var pages = OpenPages.Of(World);
        if (ReferenceEquals(pages.BoxOpening, this)) pages.BoxOpening = null;
    }

    private static void ShowLast(OwnedItemPage? page, string pageName)
    {
        page?.UpdateInit();
        page?.GoLast();
        PageManager.Instance?.Select(pageName);
    }

    private void CreateItem(DataObtainBox box)
    {
        var notices = Notices.Of(World);
        var level = box.ChallengeLevel;
        var games = GooglePlayManager.Instance;
        switch (currentRewardType)
        {
            case BoxRewardType.MASK:
            {
                var grade = Grade(box);
                var mask = DataObtainMask.AddByMaskGrade(grade, level, Random, notices);
                _takeBackItem = () => DataObtainMask.TakeBack(mask, notices);
                Show(mask.GradeText, mask.GradeColor, mask.Data.name, mask.Data.spriteIndex);
                if (grade == 2) games?.PostLevelAchievement(17);
                if (grade == 3) games?.PostLevelAchievement(18);
                games?.PostLevelAchievement(16);
                break;
            }
            case BoxRewardType.PET:
            {
                var grade = Grade(box);
                var pet = DataObtainPet.AddByPetGrade(grade, Random, notices);
                _takeBackItem = () => DataObtainPet.TakeBack(pet, notices);
                Show(pet.GradeText, pet.GradeColor, pet.Data.name, pet.Data.spriteIndex);
                if (grade == 2) games?.PostLevelAchievement(20);
                if (grade == 3) games?.PostLevelAchievement(21);
                games?.PostLevelAchievement(19);
                break;
            }
            case BoxRewardType.RUNE:
            {
                var rune = new DataObtainRune(Grade(box), RuneManager.GetRandomRune(Random), Random);
                if (RunePanel.Instance is { } runePage) runePage.AddRune(rune);
                else RuneManager.dataObtainRuneList.Add(rune);
                _takeBackItem = () =>
                {
                    if (RunePanel.Instance is { } page) page.TakeBackRune(rune);
                    else RuneManager.dataObtainRuneList.Remove(rune);
                };
                Show(rune.GradeText, rune.GradeColor, rune.name, rune.spriteIndex);
                break;
            }
            case BoxRewardType.GLOVE:
            {
                var glove = DataObtainGlove.AddByGloveGrade(Grade(box), level, Random, notices);
                _takeBackItem = () => DataObtainGlove.TakeBack(glove, notices);
                Show(glove.GradeText, glove.GradeColor, glove.Data.name, glove.Data.spriteIndex);
                break;
            }
            case BoxRewardType.CAPE:
            {
                var cape = DataObtainCape.AddByCapeGrade2(3, level, Random, notices);
                _takeBackItem = () => DataObtainCape.TakeBack(cape, notices);
                Show("", cape.GradeColor, cape.Data.name, cape.Data.spriteIndex);
                break;
            }
        }
    }

    // A grade table whose rates leave the draw unmatched gives the box's lowest grade, not -1, which no item has.
    private int Grade(DataObtainBox box)
    {
        var grade = box.GetRandomGrade(Random);
        return grade < 0 ? box.Data!.minRewardGrade : grade;
    }

    private void Show(string gradeText, Color gradeColor, string name, int spriteIndex)
    {
        Set(maskGrade, gradeText);
        if (maskGrade is not null) maskGrade.Color = gradeColor;
        Set(maskName, name);
        if (maskIcon is not null)
        {
            maskIcon.Sprite = itemPictures.TryGetValue(currentRewardType, out var pictures) ? Picture(pictures, spriteIndex) : null;
        }
    }

    private static Sprite? Picture(IReadOnlyList<Sprite> pictures, int index) => index >= 0 && index < pictures.Count ? pictures[index] : null;

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
