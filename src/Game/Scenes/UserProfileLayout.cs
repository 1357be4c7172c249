/*
 * Builds the member profile pop-up once, hidden, and returns the UserProfile that drives it. Build
 * lays out the canvas, shade, box and scrolling content; Member, Points and Deck then fill the
 * content and store their empty labels and images in the profile's fields. Deck also calls Item
 * for the four equipment cards and Runes for the bottom row. Arrays are filled by index, so their
 * order here is a contract with the code that writes the values.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.Runes;
using Game.Lobby.UI;
using Game.Social.Profile;

namespace Game.Scenes;

/// <summary>
/// The member profile pop-up over the lobby: who the member is and their clan on the left with the stat points,
/// the deck tabs with the deck's skills, items and runes on the right, a close button, and its back-step layer.
/// </summary>
public static class UserProfileLayout
{
    /// <summary>
    /// One above the tutorial prompts' order of 25, so the pop-up draws over them.
    /// </summary>
    private const int PopupOrder = 26;
    /// <summary>
    /// Centred on the 1280x720 canvas: 40 + 1200 + 40 across and 24 + 672 + 24 up.
    /// </summary>
    private const float BoxX = 40f, BoxY = 24f, BoxWidth = 1200f, BoxHeight = 672f;
    private const float ItemWidth = 360f, ItemHeight = 150f;

    public static UserProfile Build(World world)
    {
        var canvas = Ui.Canvas(world, "UserProfileCanvas", PopupOrder);
        // The component sits on the canvas, not on the shade that is hidden below, so it stays
        // active while the pop-up is closed.
        var profile = canvas.GameObject.AddComponent<UserProfile>();
        var shade = Ui.Shade(canvas, "UserProfile");
        var box = Ui.Panel(shade, "Box", BoxX, BoxY, BoxWidth, BoxHeight);
        var view = Ui.Box(box, "View", 0, 0, BoxWidth, BoxHeight);
        // The mask clips the content to the view while the scroll view moves it.
        view.GameObject.AddComponent<RectMask>();
        profile.scrollRect = view.GameObject.AddComponent<ScrollView>();
        var content = Ui.Box(view, "Content", 0, 0, BoxWidth, BoxHeight);
        profile.scrollRect.Content = content;

        Member(content, profile);
        Points(content, profile);
        Deck(content, profile);
        // A child of the box and not of the content, so it stays in place when the content
        // scrolls.
        Ui.Button(box, "ProfileClose", BoxWidth - 190, BoxHeight - 84, 170, 64, LocalizeManager.GetString(TextId.Close), profile.Close, size: 28);

        // Made after the content and the close button, so it draws over both. Its parent is the
        // box, so the shade covers the box only.
        var loading = Ui.Shade(box, "Loading");
        Ui.Text(loading, "Dots", 0, 300, BoxWidth, 60, LocalizeManager.GetString(TextId.LoadingTitle), 30, TextAnchor.MiddleCenter, ArtPalette.White);
        loading.GameObject.SetActive(false);
        profile.loadingPanel = loading.GameObject;
        shade.GameObject.SetActive(false);
        profile.rootCanvas = shade.GameObject;
        // Registers the pop-up with the back-step handling: the layer asks IsOpen and closes
        // through the same Close as the button. Without a controller this is skipped.
        AllPanelController.Instance?.AddOverlay(BackStepOrder.UserProfile, new BackLayer("member profile", () => profile.IsOpen, profile.Close));
        return profile;
    }

    private static void Member(RectTransform content, UserProfile profile)
    {
        // The card takes y 400 to 652, above the points card that ends at 386. Its texts start
        // empty for the profile to fill.
        var card = Ui.Panel(content, "Member", 20, 400, 400, 252, UiFace.PanelShaded);
        profile.uiNicknameAndLevelText = Ui.Text(card, "Nickname", 16, 190, 368, 50, "", 30, TextAnchor.MiddleLeft, ArtPalette.Ink);
        profile.uiChallengeScoreText = Ui.Text(card, "Challenge", 16, 148, 240, 40, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        profile.uiRankText = Ui.Text(card, "Rank", 256, 148, 128, 40, "", 24, TextAnchor.MiddleRight, ArtPalette.GoldDark);
        profile.uiStoryScoreText = Ui.Text(card, "Story", 16, 106, 368, 40, "", 22, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        profile.clanMark = Ui.Image(Ui.Box(card, "ClanMark", 16, 16, 76, 76), Color.White);
        // Keeps a mark that is not square from being stretched to the 76-unit box.
        profile.clanMark.PreserveAspect = true;
        profile.clanName = Ui.Text(card, "ClanName", 104, 16, 280, 76, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
    }

    private static void Points(RectTransform content, UserProfile profile)
    {
        // The order sets the meaning of uiPointTexts: index 0 is damage and index 4 the coin
        // bonus. Reordering the captions alone would put values beside the wrong names.
        int[] captions = [TextId.Damage, TextId.AttackSpeed, TextId.CriticalRate, TextId.CriticalDamage, TextId.CoinBonus];
        var card = Ui.Panel(content, "Points", 20, 20, 400, 366, UiFace.PanelShaded);
        profile.uiPointTexts = new Label?[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // Rows go down from the top: 300, 236, 172, 108 and 44 for the five captions. A sixth
            // would start at -20, below the card.
            var y = 300 - i * 64;
            Ui.Text(card, "Caption" + i, 20, y, 240, 50, LocalizeManager.GetString(captions[i]), 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
            profile.uiPointTexts[i] = Ui.Text(card, "Point" + i, 260, y, 120, 50, "", 26, TextAnchor.MiddleRight, ArtPalette.GoldDark);
        }
    }

    private static void Deck(RectTransform content, UserProfile profile)
    {
        profile.deckTabArray = new FadingGroup?[UserProfile.DeckCount];
        for (var d = 0; d < UserProfile.DeckCount; d++)
        {
            // A for loop has one variable for all its rounds, so a lambda using d would see
            // DeckCount after the loop. The copy gives each tab its own index, counted from 0
            // while the caption counts from 1.
            var tab = d;
            var button = Ui.Button(content, "Deck" + d, 440 + d * 130, 592, 120, 60, (d + 1).ToString(CultureInfo.InvariantCulture), () => profile.OnClickTab(tab));
            profile.deckTabArray[d] = button.GameObject.AddComponent<FadingGroup>();
        }
        var skills = Ui.Panel(content, "Skills", 440, 470, 740, 110, UiFace.Bar);
        profile.uiSkillImageArray = new UiImage?[UserProfile.SkillSlots];
        profile.uiSkillLevelTextArray = new Label?[UserProfile.SkillSlots];
        for (var s = 0; s < UserProfile.SkillSlots; s++)
        {
            // Slots are 144 apart: the first icon starts at 20 and the fifth at 596, ending at
            // 666. A sixth would start at 740, the card's right edge.
            var x = 20 + s * 144;
            var icon = Ui.Image(Ui.Box(skills, "Skill" + s, x, 30, 70, 70), Color.White);
            icon.RaycastTarget = false;
            profile.uiSkillImageArray[s] = icon;
            // Starting 10 units left and 20 wider than the icon, the label is centred under it.
            profile.uiSkillLevelTextArray[s] = Ui.Text(skills, "SkillLevel" + s, x - 10, 2, 90, 28, "", 20, TextAnchor.MiddleCenter, ArtPalette.White);
        }
        // The blocks must already exist on the profile, since Item only fills their fields. Two
        // columns of 360 at 440 and 820 leave a gap of 20.
        Item(content, profile.uiMask, "Mask", 440, 310);
        Item(content, profile.uiGlove, "Glove", 820, 310);
        Item(content, profile.uiCape, "Cape", 440, 150);
        Item(content, profile.uiPet, "Pet", 820, 150);
        Runes(content, profile);
    }

    private static void Item(RectTransform content, ProfileItemBlock block, string name, float x, float y)
    {
        var card = Ui.Panel(content, name, x, y, ItemWidth, ItemHeight, UiFace.PanelShaded);
        block.icon = Ui.Image(Ui.Box(card, "Icon", 10, 40, 90, 90), Color.White);
        block.icon.PreserveAspect = true;
        block.icon.RaycastTarget = false;
        block.grade = Ui.Text(card, "Grade", 10, 8, 90, 30, "", 20, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // The text column is stacked without overlap: sub value 4 to 56, main value 56 to 88,
        // challenge level 88 to 112, title 112 to 144.
        block.titleAndLevel = Ui.Text(card, "Title", 110, 112, ItemWidth - 120, 32, "", 22, TextAnchor.MiddleLeft, ArtPalette.Ink);
        block.challengeLevel = Ui.Text(card, "Challenge", 110, 88, ItemWidth - 120, 24, "", 16, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        block.mainValue = Ui.Text(card, "Main", 110, 56, ItemWidth - 120, 32, "", 17, TextAnchor.UpperLeft, ArtPalette.Ink);
        block.subValue = Ui.Text(card, "Sub", 110, 4, ItemWidth - 120, 52, "", 15, TextAnchor.UpperLeft, ArtPalette.SteelDark);
    }

    private static void Runes(RectTransform content, UserProfile profile)
    {
        var card = Ui.Panel(content, "Runes", 440, 20, 740, 120, UiFace.Bar);
        profile.uiRuneViewArray = new RuneView?[Data.DataRune.TypeCount];
        profile.uiRuneValueArray = new Label?[Data.DataRune.TypeCount];
        // Shares the card's width of 740 equally among the rune types, so the two numbers must
        // change together. The float literal keeps the division from dropping the fraction.
        var width = 740f / Data.DataRune.TypeCount;
        for (var t = 0; t < Data.DataRune.TypeCount; t++)
        {
            var slot = Ui.Box(card, "Rune" + t, t * width, 0, width, 120);
            var view = slot.GameObject.AddComponent<RuneView>();
            // Half the slot less half the 52-unit icon centres it at whatever width the slots get.
            view.iconImg = Ui.Image(Ui.Box(slot, "Icon", width / 2 - 26, 62, 52, 52), Color.White);
            view.iconImg.RaycastTarget = false;
            view.gradeText = Ui.Text(slot, "Grade", 0, 40, width, 22, "", 16, TextAnchor.MiddleCenter, ArtPalette.White);
            // The view and its value label share the rune type index t, so both arrays must be
            // read with the same index.
            profile.uiRuneViewArray[t] = view;
            profile.uiRuneValueArray[t] = Ui.Text(slot, "Value", 4, 2, width - 8, 38, "", 13, TextAnchor.UpperCenter, ArtPalette.Cream);
        }
    }
}
