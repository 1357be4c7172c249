/*
 * Checks fading groups, image fills, text fields, rich text and labels. Most tests build a widget
 * with UiFixture, run a frame, and read the result from the widget or from the draw list gathered
 * from the world. Typed text and keys go through the headless host and take effect in the next
 * frame. The parser and the line layout are also tested directly, without a world.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    public void A_faded_group_blocks_pointers_to_what_lies_beneath_only_when_set_to(bool fadedToZero, bool blocks, int clicksBeneath)
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("page");
        var clicks = new List<string>();
        PointerRoutingTests.AddButton(ui, canvas, "beneath", clicks);
        // The cover is created after the button and fills the 1280 by 720 canvas, so it lies on
        // top at the tapped point.
        var cover = ui.Box("cover", canvas, 0, 0, 1280, 720);
        ui.Add<UiImage>(cover);
        var group = ui.Add<FadingGroup>(cover);
        group.Alpha = fadedToZero ? 0f : 1f;
        group.BlocksPointer = blocks;
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(150, 150));

        // Only BlocksPointer decides: a group faded to zero still stops the click while it is set.
        Assert.Equal(clicksBeneath, clicks.Count);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 50f)]
    [InlineData(FillMethod.Horizontal, 1.7f, 100f)]
    [InlineData(FillMethod.Horizontal, float.NaN, 0f)]
    [InlineData(FillMethod.Radial, -3f, 0f)]
    [InlineData(FillMethod.Radial, 0.25f, 100f)]
    [InlineData(FillMethod.Radial, float.NaN, 0f)]
    public void Fill_amounts_are_clamped_and_NaN_draws_nothing(FillMethod method, float amount, float drawnWidth)
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("hud");
        var image = ui.Add<UiImage>(ui.Box("gauge", canvas, 0, 0, 100, 20));
        image.FillMethod = method;
        image.FillAmount = amount;
        ui.Host.RunFrames(1);

        var drawList = new DrawList();
        DrawListContributors.Of(ui.World).ContributeTo(drawList);

        // NaN compares below every number here, so this also fails if FillAmount keeps a NaN.
        Assert.InRange(image.FillAmount, 0f, 1f);
        if (drawnWidth == 0f)
        {
            Assert.Equal(0, drawList.Count);
            // An empty list has no first command to examine below.
            return;
        }
        var command = drawList.Commands[0];
        // Subtracting the transformed origin removes the translation and leaves the drawn width.
        var width = Vector2.Transform(new Vector2(command.Source.Width, 0), command.Transform).X - Vector2.Transform(Vector2.Zero, command.Transform).X;
        Assert.Equal(drawnWidth, width, 3);
        // A radial fill of 0.25 is drawn at the full width of 100 with the amount in RadialFill,
        // while a horizontal fill shrinks the width and leaves RadialFill at 1.
        Assert.Equal(method == FillMethod.Radial ? Math.Clamp(amount, 0f, 1f) : 1f, command.RadialFill);
    }

    [Fact]
    public void A_text_field_takes_filtered_typed_text_up_to_its_length_and_backspace()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("coupon");
        var rect = ui.Box("field", canvas, 0, 0, 300, 50);
        ui.Add<UiImage>(rect);
        var field = ui.Add<TextField>(rect);
        field.MaxLength = 4;
        field.CharacterFilter = char.IsDigit;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        ui.Host.RunFrames(1);

        ui.Host.TypeText("9");
        ui.Host.RunFrames(1);
        // Nothing has focused the field yet, so the typed 9 is lost, not kept for later.
        Assert.Equal("", field.Text);

        ui.Tap(new Vector2(10, 10));
        ui.Host.TypeText("1a2\n34567");
        ui.Host.RunFrames(1);
        // The filter drops the letter and the line break, and the length limit drops 5, 6 and 7.
        // Rejected characters do not count towards the limit.
        Assert.Equal("1234", field.Text);

        ui.Host.KeyDown(Key.Backspace);
        ui.Host.RunFrames(1);
        ui.Host.KeyUp(Key.Backspace);
        ui.Host.KeyDown(Key.Enter);
        ui.Host.RunFrames(2);

        Assert.Equal("123", field.Text);
        Assert.False(field.IsFocused);
        // The one entry shows that the typed line break did not end the edit; Enter did, with the
        // text as backspace left it.
        Assert.Equal(new[] { "123" }, ended);
        field.Text = "987654";
        // The length limit also cuts text assigned from code.
        Assert.Equal("9876", field.Text);
    }

    [Theory]
    [InlineData(null, "Ab1", "Ab1")]
    [InlineData('*', "Ab1", "***")]
    [InlineData('*', "", "")]
    public void A_masked_text_field_keeps_what_was_typed_and_shows_one_mark_per_character(char? mask, string typed, string shown)
    {
        var ui = new UiFixture();
        var rect = ui.Box("field", ui.CreateCanvas("transfer"), 0, 0, 300, 50);
        ui.Add<UiImage>(rect);
        var field = ui.Add<TextField>(rect);
        field.TextLabel = ui.Add<Label>(ui.Box("text", rect, 0, 0, 300, 50));
        field.MaskCharacter = mask;
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(10, 10));
        ui.Host.TypeText(typed);
        // The label is a separate component that the field fills in, so frames must run before its
        // text is compared.
        ui.Host.RunFrames(2);

        Assert.Equal(typed, field.Text);
        Assert.Equal(shown, field.TextLabel.Text);
    }

    [Fact]
    public void Rich_text_gives_one_command_per_run_with_its_colour_and_size()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("card");
        var label = ui.Add<Label>(ui.Box("level", canvas, 0, 0, 600, 100));
        label.Text = "Lv <color=#ff0000>12</color> <size=40>강화</size> <b>";
        ui.Host.RunFrames(1);

        var drawList = new DrawList();
        DrawListContributors.Of(ui.World).ContributeTo(drawList);
        var runs = drawList.Commands.ToArray().Select(c => (c.Text ?? "", c.Tint, c.FontSize)).ToArray();

        // A change of colour or size starts a new run, so the space between the two tagged parts
        // is a run of its own. The unclosed <b> at the end is drawn as plain text.
        Assert.Equal(new[]
        {
            ("Lv ", Color.White, 24f),
            ("12", new Color(255, 0, 0), 24f),
            (" ", Color.White, 24f),
            ("강화", Color.White, 40f),
            (" <b>", Color.White, 24f),
        }, runs);
    }

    [Theory]
    [InlineData("Fists")]
    [InlineData("<size=90>big</size>")]
    [InlineData("</size><color=#ff0000>red")]
    [InlineData("a <noparse> b </noparse> c")]
    [InlineData("<<>>")]
    public void Escaped_text_shows_as_written_in_the_size_around_it(string name)
    {
        // Unescaped, a name containing </size> would end the surrounding size early, and one with
        // its own tags would lose them from the shown text.
        var runs = new RichTextParser().Parse("<size=30>" + RichTextParser.Escape(name) + "</size> Lv.3", Color.White, 24f);

        Assert.Equal(name + " Lv.3", string.Concat(runs.Select(r => r.Text)));
        // Escaping may split a name into several runs, so all but the last are checked for the
        // outer size of 30; the last is the text after the closing tag, back at 24.
        Assert.All(runs.Take(runs.Count - 1), r => Assert.Equal((Color.White, 30f), (r.Color, r.FontSize)));
        Assert.Equal((" Lv.3", 24f), (runs[^1].Text, runs[^1].FontSize));
    }

    [Fact]
    public void Wrapped_text_breaks_between_words_and_between_east_asian_characters()
    {
        var measurer = new ApproximateTextMeasurer();
        var runs = new List<TextRun> { new("ab cd 日本語です", Color.White, 10f) };

        var lines = new TextLayout().Lay(runs, measurer, maxWidth: 30f, wrap: true);

        // The Japanese text has no spaces, so it breaks between characters: three fit in 30 units
        // and the fourth starts a new line. The space before a break stays on the line it ends.
        Assert.Equal(new[] { "ab cd ", "日本語", "です" }, lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
    }

    [Fact]
    public void A_label_laid_out_again_shows_only_its_new_text()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("clock");
        var label = ui.Add<Label>(ui.Box("seconds", canvas, 0, 0, 600, 100));
        ui.Host.RunFrames(1);
        var measurer = new ApproximateTextMeasurer();
        // Asks the label for its lines on each call, so it sees the current text without running a
        // frame.
        string[] Shown() => label.Lines(measurer).Select(l => string.Join("|", l.Runs.Select(r => r.Text))).ToArray();

        label.Text = "Lv <color=#ff0000>12</color>\nnext\nlast";
        Assert.Equal(new[] { "Lv |12", "next", "last" }, Shown());
        label.Text = "59";
        // Going from three lines to one shows that no line or run of the earlier layout remains.
        Assert.Equal(new[] { "59" }, Shown());
        // Text without tags must be passed through as the same string object, not as an equal
        // copy.
        Assert.Same(label.Text, label.Lines(measurer)[0].Runs[0].Text);
        label.RichText = false;
        label.Text = "<size=40>58</size>";
        Assert.Equal(new[] { "<size=40>58</size>" }, Shown());
        // With rich text off the tags count as ordinary characters, so the line is as wide as the
        // whole string.
        Assert.Equal(measurer.Measure(label.Text, label.FontSize).X, label.Lines(measurer)[0].Width);
    }
}
