/*
 * Fills the member profile pop-up from records written here and reads back its texts. Show asks
 * for a member, answers the waiting request with the record and runs frames until the pop-up is
 * filled, so assertions come after it. Member supplies a plain record that each test overrides
 * field by field, and Equipment writes one row of mask, glove or cape data. Names and info lines
 * are taken from the game's tables, so the cases pin which entry is chosen, not its wording.
 */
using System.Text.Json;
using Game.Data;
using Game.Social.Clan;
using Game.Social.Profile;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Profile;

/// <summary>The member profile pop-up in the real lobby, headless, filled from member records the tests write.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class UserProfileTests : IDisposable
{
    /// <summary>
    /// Pets and runes are loaded by this callback because the pet names and rune lines need their
    /// tables; the runes come from the English content file in the local server's folder.
    /// </summary>
    private readonly GrowthLobby _lobby = new(() =>
    {
        BattleTables.LoadPets();
        RuneManager.LoadData(File.ReadAllText(LocalServer.Hosting.DefaultFolders.Content() + ContentPaths.Json(Game.Core.Const.URL_DATA_RUNE + Game.Core.ClientLanguage.English)));
    });

    public void Dispose() => _lobby.Dispose();

    private static UserProfile Profile => UserProfile.Instance!;

    // index, grade, level, price, damage, distinct, crit rate, crit damage, coin, exp, move, challenge level, Z kind
    private static string Equipment(int index, int grade = 1, string damage = "1", string critRate = "1", int challenge = 40, int zKind = 0) =>
        string.Join('\t', index, grade, 3, 100, damage, "1.5", critRate, "1", "1", "1", "1", challenge, zKind);

    /// <summary>
    /// The order matters: the request has to be sent before PendingTo can find it, and the last
    /// frames let the pop-up take in the reply. It can be called again in one test to load a second
    /// member.
    /// </summary>
    private void Show(Dictionary<string, object> member)
    {
        Profile.Get(9);
        _lobby.Host.RunFrames(2);
        _lobby.Client.Http.PendingTo("user/get.php").Respond(JsonSerializer.Serialize(member));
        _lobby.Host.RunFrames(3);
    }

    /// <summary>
    /// The defaults describe a member with no clan, gear, pets or runes; a field given twice keeps
    /// its last value.
    /// </summary>
    private static Dictionary<string, object> Member(params (string Key, object Value)[] fields)
    {
        var member = new Dictionary<string, object>
        {
            ["resultCode"] = 200, ["nickname"] = "Bob", ["level"] = 12, ["challenge_best_level"] = 30, ["rankIndex"] = 0,
            ["clan_id"] = -1, ["challenge_map_index"] = 0, ["challenge_stages"] = "5,0",
        };
        foreach (var (key, value) in fields) member[key] = value;
        return member;
    }

    [Fact]
    public void The_header_lines_clan_and_points_come_from_the_record_and_a_rank_below_1_shows_1()
    {
        Show(Member(("point_damage_level", 3), ("point_coin_plus_level", 8)));

        Assert.False(Profile.loadingPanel!.ActiveSelf);
        Assert.Equal("Bob Lv.12", Profile.uiNicknameAndLevelText!.Text);
        // Double spaces are folded into one, so the check does not depend on the spacing inside
        // the localised format.
        Assert.Equal("30 Stage", Profile.uiChallengeScoreText!.Text.Replace("  ", " "));
        Assert.Equal("#1", Profile.uiRankText!.Text);
        // The map index 0 picks both the map's name and the first entry of "5,0", which is stage
        // 5.
        Assert.Equal(DataMap.GetAt(0).name + " 5 Stage", Profile.uiStoryScoreText!.Text.Replace("  ", " "));
        Assert.Equal("  -  ", Profile.clanName!.Text);
        Assert.Equal(ClanMarks.NoClan(_lobby.World), Profile.clanMark!.Sprite);
        // The record holds just two of the five point levels; a missing one reads as lv.0 instead
        // of failing.
        Assert.Equal(["lv.3", "lv.0", "lv.0", "lv.0", "lv.8"], Profile.uiPointTexts.Select(t => t!.Text));
    }

    /// <summary>
    /// A value of 1 means no effect and gets no line. The critical rate is shown as a share, 0.25
    /// as +25%, and damage as a factor, 1.2 as x1.20, with damage first whatever else is present.
    /// </summary>
    public static TheoryData<string, string, string> MaskLines => new()
    {
        // critical rate, damage, the sub text
        { "1", "1", "" },
        { "0.25", "1", "Critical rate : +25%\n" },
        { "0.25", "1.2", "Damage : x1.20\nCritical rate : +25%\n" },
    };

    [Theory]
    [MemberData(nameof(MaskLines))]
    public void A_mask_lists_only_options_that_are_not_1(string critRate, string damage, string sub)
    {
        // The used index counts rows of the member's own data, not masks: 0 picks the only row,
        // and that row names mask 2.
        Show(Member(("obtain_mask_data", Equipment(2, damage: damage, critRate: critRate)), ("obtain_mask_used_index", 0)));

        Assert.Equal(DataMask.GetAt(2).info + " : x1.50\n", Profile.uiMask.mainValue!.Text);
        Assert.Equal(sub, Profile.uiMask.subValue!.Text);
        Assert.Equal(DataMask.GetAt(2).name + " Lv.3", Profile.uiMask.titleAndLevel!.Text);
        Assert.Equal("Challenge Lv. 40", Profile.uiMask.challengeLevel!.Text);
    }

    [Fact]
    public void A_z_mask_names_its_second_kind_first_and_an_empty_slot_shows_a_dash()
    {
        // The row is mask 1 with 4 as its second kind, so the sub text must open with the info of
        // mask 4 and not of mask 1.
        Show(Member(("obtain_mask_data", Equipment(1, grade: ItemGrade.Z, zKind: 4)), ("obtain_mask_used_index", 0)));

        Assert.StartsWith(DataMask.GetAt(4).info + " : x1.50\n", Profile.uiMask.subValue!.Text, StringComparison.Ordinal);
        // The record has no glove data at all, which must give the dash and an empty title rather
        // than an error.
        Assert.Equal(ProfileTexts.NoneData, Profile.uiGlove.mainValue!.Text);
        Assert.Equal("", Profile.uiGlove.titleAndLevel!.Text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void Capes_0_and_5_show_their_info_line_and_the_others_their_options(int cape, bool infoLine)
    {
        Show(Member(("obtain_cape_data", Equipment(cape, damage: "1.3")), ("obtain_cape_used_index", 0)));

        // All three rows carry both the 1.5 and the damage of 1.3: capes 0 and 5 show only the
        // first, cape 2 only the second. The sub text stays empty in each case.
        var expected = infoLine ? DataCape.GetAt(cape).info + " : x1.50\n" : "Damage : x1.30\n";
        Assert.Equal((expected, ""), (Profile.uiCape.mainValue!.Text, Profile.uiCape.subValue!.Text));
    }

    [Fact]
    public void A_load_shows_deck_1_and_each_tab_its_own_deck()
    {
        Show(Member(("obtain_pet_data", "0\t1\n2\t0"), ("pet_used_index", 0), ("pet_used_index2", 1),
            ("skill_used_array", "3,-1,-1,-1,-1"), ("skill_used_array2", "-1,4,-1,-1,-1"), ("skill_level_array", "0,0,0,7,2"),
            ("skill_rating_array", "0,0,0,0,1")));
        // Deck 1 uses pet row 0, which is pet 0. Its first slot holds skill 3, whose entry in the
        // level array is 7, hence Lv.7.
        Assert.Equal((0, DataPet.GetAt(0).name, "Lv.7"), (Profile.currentTabIndex, Profile.uiPet.titleAndLevel!.Text, Profile.uiSkillLevelTextArray[0]!.Text));
        // A slot of -1 is empty, so its image is hidden.
        Assert.False(Profile.uiSkillImageArray[1]!.GameObject.ActiveSelf);

        Profile.OnClickTab(1);
        // Deck 2 uses pet row 1, which is pet 2. Its slot 0 is empty, and slot 1 holds skill 4
        // with level 2.
        Assert.Equal((DataPet.GetAt(2).name, "", "Lv.2"), (Profile.uiPet.titleAndLevel!.Text, Profile.uiSkillLevelTextArray[0]!.Text, Profile.uiSkillLevelTextArray[1]!.Text));
        Assert.Equal([0.5f, 1f, 0.5f], Profile.deckTabArray.Select(t => t!.Alpha));

        // The second tab is still chosen here, so a new load has to go back to the first one.
        Show(Member());
        Assert.Equal(0, Profile.currentTabIndex);
    }

    [Fact]
    public void Runes_show_on_their_mount_line_per_deck_and_a_member_without_runes_shows_none()
    {
        // Kind 0 mounted on line 2 of deck 1; a four-field row shows on the first deck only.
        Show(Member(("obtain_rune_data", "0,1,0.5,2,-1,-1\n3,0,0,1")));
        Assert.NotEqual("", Profile.uiRuneValueArray[2]!.Text);
        Assert.NotEqual("", Profile.uiRuneValueArray[1]!.Text);
        Profile.OnClickTab(1);
        Assert.All(Profile.uiRuneValueArray, value => Assert.Equal("", value!.Text));

        // Loaded after a member with runes, so lines left over from the earlier profile would show
        // up here.
        Show(Member());
        Assert.All(Profile.uiRuneValueArray, value => Assert.Equal("", value!.Text));
    }
}
