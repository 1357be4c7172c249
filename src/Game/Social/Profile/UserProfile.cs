/*
 * Shows one member's record in a read-only pop-up. Get opens it under a loading cover and sends
 * the request; GetCallback then writes the header, splits the saved text into rows and per-deck
 * choices, opens the first tab and lifts the cover. Those stored rows and currentTabIndex are the
 * state the rest shares: OnClickTab moves the index and calls UpdateDeck, whose Update methods
 * redraw from the stored data without asking the server again. Widgets that are not bound are
 * skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.Runes;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Clan;

namespace Game.Social.Profile;

/// <summary>
/// Another member's profile (or the player's own), read-only: the header lines, clan, stat points and, per deck on
/// three tabs, the skills, equipped items and mounted runes, all from the member record the server sends.
/// </summary>
public sealed class UserProfile : SingletonComponent<UserProfile>
{
    public const int DeckCount = 3, SkillSlots = 5;
    private const float FadedTab = 0.5f;
    private const string NoClanName = "  -  ";

    /// <summary>
    /// Deck first, then slot. GetCallback rewrites each cell, with -1 for a slot that is missing or
    /// not a number, so no skill of the previously shown member is left behind.
    /// </summary>
    private readonly int[,] _usedSkill = new int[DeckCount, SkillSlots];

    public GameObject? rootCanvas { get; set; }
    public GameObject? loadingPanel { get; set; }
    public ScrollView? scrollRect { get; set; }

    public Label? uiNicknameAndLevelText { get; set; }
    public Label? uiChallengeScoreText { get; set; }
    public Label? uiRankText { get; set; }
    public Label? uiStoryScoreText { get; set; }
    public UiImage? clanMark { get; set; }
    public Label? clanName { get; set; }

    /// <summary>Damage, attack speed, critical rate, critical damage and coin plus, in that order.</summary>
    public Label?[] uiPointTexts { get; set; } = [];

    public ProfileItemBlock uiMask { get; } = new();
    public ProfileItemBlock uiGlove { get; } = new();
    public ProfileItemBlock uiCape { get; } = new();
    public ProfileItemBlock uiPet { get; } = new();

    public FadingGroup?[] deckTabArray { get; set; } = [];
    public UiImage?[] uiSkillImageArray { get; set; } = [];
    public Label?[] uiSkillLevelTextArray { get; set; } = [];
    public RuneView?[] uiRuneViewArray { get; set; } = [];
    public Label?[] uiRuneValueArray { get; set; } = [];

    /// <summary>
    /// Set to -1 while no tab is drawn for the present record. The Update methods raise it to 0, so
    /// they read the first deck if called before that.
    /// </summary>
    public int currentTabIndex { get; private set; } = -1;

    public string[] obtain_mask_data { get; private set; } = [];
    public string[] obtain_glove_data { get; private set; } = [];
    public string[] obtain_cape_data { get; private set; } = [];
    public string[] obtain_pet_data { get; private set; } = [];
    public string[] obtain_rune_data { get; private set; } = [];
    /// <summary>
    /// One entry per deck, each the zero-based place of a row in the matching obtain data; a
    /// negative entry means nothing is equipped. Row does the lookup for this and the three arrays
    /// below.
    /// </summary>
    public int[] usedMask { get; private set; } = [-1, -1, -1];
    public int[] usedGlove { get; private set; } = [-1, -1, -1];
    public int[] usedCape { get; private set; } = [-1, -1, -1];
    public int[] usedPet { get; private set; } = [-1, -1, -1];
    /// <summary>
    /// Indexed by skill number, not by slot, as is the rating array: skill 7 in slot 0 reads entry
    /// 7 of both.
    /// </summary>
    public string[] skill_level_array { get; private set; } = [];
    public string[] skill_rating_array { get; private set; } = [];

    public bool IsOpen => rootCanvas is { ActiveSelf: true };

    public int UsedSkill(int deck, int slot) => _usedSkill[deck, slot];

    /// <summary>Opens the pop-up over its loading cover and asks for the member's record.</summary>
    public void Get(int mbNo)
    {
        rootCanvas?.SetActive(true);
        // The widgets keep the last member's values until GetCallback overwrites them, so the
        // cover goes up before the request is sent.
        loadingPanel?.SetActive(true);
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.UserGet(player, mbNo, GetCallback);
    }

    public void Close() => rootCanvas?.SetActive(false);

    public void GetCallback(JsonMember json)
    {
        Set(uiNicknameAndLevelText, json.nickname + " Lv." + Number(json.level));
        Set(uiChallengeScoreText, Number(json.challenge_best_level) + LocalizeManager.GetString(TextId.StageSuffix));
        // The shown rank is never below 1: a rankIndex of 0 is written as 1.
        Set(uiRankText, string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.RankFormat), Math.Max(json.rankIndex, 1)));
        Set(uiStoryScoreText, StoryText(json.challenge_map_index, json.challenge_stages));
        var noClan = json.clan_id == -1;
        Set(clanName, noClan ? NoClanName : json.clanName);
        if (clanMark is not null) clanMark.Sprite = noClan ? ClanMarks.NoClan(World) : ClanMarks.Of(World, json.clanMarkIndex);
        // The order must match the labels bound to uiPointTexts, since the two are paired by
        // position alone.
        int[] points = [json.point_damage_level, json.point_attack_speed_level, json.point_cri_rate_level, json.point_cri_damage_level, json.point_coin_plus_level];
        for (var i = 0; i < points.Length && i < uiPointTexts.Length; i++) Set(uiPointTexts[i], "lv." + Number(points[i]));
        obtain_mask_data = Lines(json.obtain_mask_data);
        obtain_pet_data = Lines(json.obtain_pet_data);
        obtain_rune_data = Lines(json.obtain_rune_data);
        obtain_glove_data = Lines(json.obtain_glove_data);
        obtain_cape_data = Lines(json.obtain_cape_data);
        skill_level_array = json.skill_level_array.Split(',');
        skill_rating_array = json.skill_rating_array.Split(',');
        var decks = json.SkillUsed;
        // SkillUsed must have an entry for each deck, but an entry may be short: "4,7" gives 4, 7,
        // -1, -1, -1.
        for (var d = 0; d < DeckCount; d++)
        {
            var slots = decks[d].Split(',');
            for (var s = 0; s < SkillSlots; s++)
                _usedSkill[d, s] = s < slots.Length && int.TryParse(slots[s], NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) ? k : -1;
        }
        usedMask = json.MaskUsed;
        usedGlove = json.GloveUsed;
        usedCape = json.CapeUsed;
        usedPet = json.PetUsed;
        if (scrollRect is not null) scrollRect.NormalizedPosition = new Vector2(0f, 1f);
        // Without this reset OnClickTab(0) would return early when the first tab was already
        // shown, and the new member's deck would not be drawn. The stored data above must be
        // complete by now, because the click draws from it at once.
        currentTabIndex = -1;
        OnClickTab(0);
        loadingPanel?.SetActive(false);
    }

    public void OnClickTab(int index)
    {
        if (index == currentTabIndex) return;
        currentTabIndex = index;
        for (var i = 0; i < deckTabArray.Length; i++)
            if (deckTabArray[i] is { } tab) tab.Alpha = i == index ? 1f : FadedTab;
        UpdateDeck();
    }

    public void UpdateDeck()
    {
        UpdateMask();
        UpdateSkill();
        UpdateRune();
        UpdatePet();
        UpdateGlove();
        UpdateCape();
    }

    public void UpdateMask() => ShowEquipment<DataObtainMask, DataMask>(uiMask, obtain_mask_data, usedMask, ProfileTexts.MaskOrGlove<DataObtainMask, DataMask>,
        (pictures, item) => pictures.Mask(item));

    public void UpdateGlove() => ShowEquipment<DataObtainGlove, DataGlove>(uiGlove, obtain_glove_data, usedGlove, ProfileTexts.MaskOrGlove<DataObtainGlove, DataGlove>,
        (pictures, item) => pictures.Glove(item));

    public void UpdateCape() => ShowEquipment<DataObtainCape, DataCape>(uiCape, obtain_cape_data, usedCape, ProfileTexts.Cape,
        (pictures, item) => pictures.Cape(item));

    public void UpdatePet()
    {
        var pictures = ItemPictures.Of(World);
        // Pets skip ShowEquipment: their info is one text, so sub line and challenge level stay
        // empty, and the title carries no level.
        var pet = Row(obtain_pet_data, usedPet, row => new DataObtainPet(row.LineText));
        if (pet is null)
        {
            uiPet.ShowNone(pictures?.Pet(null));
            return;
        }
        uiPet.Show(pictures?.Pet(pet), pet.Data.name, pet.Info, "", "", pet.GradeText, pet.GradeColor);
    }

    public void UpdateSkill()
    {
        for (var s = 0; s < SkillSlots && s < uiSkillImageArray.Length; s++)
        {
            var k = _usedSkill[Math.Max(currentTabIndex, 0), s];
            var image = uiSkillImageArray[s];
            var level = s < uiSkillLevelTextArray.Length ? uiSkillLevelTextArray[s] : null;
            // An empty slot (-1) or a number past the skill table hides the picture and clears the
            // level, which would otherwise remain from the tab shown before.
            if (k < 0 || k >= DataSkill.Count)
            {
                image?.GameObject.SetActive(false);
                Set(level, "");
                continue;
            }
            image?.GameObject.SetActive(true);
            // A rating of exactly "1" picks the reinforced picture. A skill past the end of the
            // rating list reads as "" and gets the plain one.
            if (image is not null) image.Sprite = SkillSprite(k, At(skill_rating_array, k) == "1");
            Set(level, "Lv." + At(skill_level_array, k));
        }
    }

    /// <summary>Each mounted rune of the shown deck on its type's line; a row saved before decks had mounts shows on the first deck only.</summary>
    public void UpdateRune()
    {
        // Clear all mounts first, since the loop below writes only those that hold a rune on this
        // deck.
        foreach (var view in uiRuneViewArray) view?.SetNull();
        foreach (var value in uiRuneValueArray) Set(value, "");
        // A row is index, grade, roll, then one mount per deck. On the second tab the mount is
        // field 4, so "12,3,1.5,0,2" goes to mount 2 there and to mount 0 on the first tab.
        var mountField = 3 + Math.Max(currentTabIndex, 0);
        foreach (var line in obtain_rune_data)
        {
            // An empty line ends the list, such as the one left by a trailing line break; rows
            // after it are not read.
            if (line.Length == 0) break;
            var parts = line.Split(',');
            if (parts.Length <= mountField || !Int(parts[0], out var index) || !Int(parts[mountField], out var mount)) continue;
            // Skips a row with index -1, a rune not mounted on this deck (negative mount) and a
            // mount without a bound view.
            if (index == -1 || mount < 0 || mount >= uiRuneViewArray.Length || uiRuneViewArray[mount] is not { } view) continue;
            // An unreadable grade or roll counts as 0, and the rune is still shown.
            var grade = Int(parts[1], out var g) ? g : 0;
            var roll = parts.Length > 2 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
            var text = view.Init(index, grade, roll);
            if (mount < uiRuneValueArray.Length) Set(uiRuneValueArray[mount], text);
        }
    }

    /// <summary>The map's name and the stage reached on it; an index outside the list shows the name alone.</summary>
    public static string StoryText(int mapIndex, string stages)
    {
        var name = mapIndex >= 0 && mapIndex < DataMap.Count ? DataMap.GetAt(mapIndex).name : "";
        var reached = stages.Split(',');
        // With map index 1 and stages "30,12" the stage is "12". A list too short for the map
        // gives "", so the name stands alone.
        var stage = mapIndex >= 0 && mapIndex < reached.Length ? reached[mapIndex] : "";
        return stage.Length == 0 ? name : name + " " + stage + LocalizeManager.GetString(TextId.StageSuffix);
    }

    /// <summary>
    /// Shared path of mask, glove and cape: Row finds and reads the deck's item, lines makes its
    /// main and sub text, and picture gives its sprite, or the bare one when passed null. Without
    /// ItemPictures the block still gets its texts, with no sprite.
    /// </summary>
    private void ShowEquipment<TSelf, TKind>(ProfileItemBlock block, string[] rows, int[] used, Func<TSelf, (string Main, string Sub)> lines,
        Func<ItemPictures, TSelf?, Sprite> picture)
        where TSelf : DataObtainEquipment<TSelf, TKind>, IEquipmentRecord<TSelf>
        where TKind : EquipmentKind<TKind>
    {
        var pictures = ItemPictures.Of(World);
        var item = Row(rows, used, TSelf.FromRow);
        if (item is null)
        {
            block.ShowNone(pictures is null ? null : picture(pictures, null));
            return;
        }
        var (main, sub) = lines(item);
        block.Show(pictures is null ? null : picture(pictures, item), item.Data.name + " Lv." + Number(item.Level), main, sub,
            ProfileItemBlock.ChallengeText(item.ChallengeLevel), item.GradeText, item.GradeColor);
    }

    // The deck's equipped row, or none when nothing is equipped or the row does not read.
    private T? Row<T>(string[] rows, int[] used, Func<ContentRow, T> read) where T : class
    {
        var deck = Math.Max(currentTabIndex, 0);
        var i = deck < used.Length ? used[deck] : -1;
        // Covers both an empty slot and a saved place beyond the rows received.
        if (i < 0 || i >= rows.Length) return null;
        try
        {
            // The place is zero-based but the row number given to ContentRow starts at 1. A row
            // that fails with one of the exceptions listed below counts as not equipped, so the
            // rest of the profile is still drawn.
            return read(new ContentRow("profile", i + 1, rows[i]));
        }
        catch (Exception fault) when (fault is ContentFormatException or FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives null when GameArt is not registered or the chosen set has no picture at that index.
    /// </summary>
    private Sprite? SkillSprite(int index, bool reinforced)
    {
        if (!World.Services.TryGet<GameArt>(out var art)) return null;
        var set = art.Get(reinforced ? SpriteSetNames.reinforceSkillPack : SpriteSetNames.skillPack);
        return index < set.Count ? set[index] : null;
    }

    /// <summary>
    /// Splitting "" would give one empty row, so no text becomes no rows.
    /// </summary>
    private static string[] Lines(string text) => string.IsNullOrEmpty(text) ? [] : text.Split('\n');

    private static string At(string[] values, int index) => index < values.Length ? values[index] : "";

    private static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
