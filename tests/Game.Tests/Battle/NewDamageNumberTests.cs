using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Battle.Effects;

namespace Game.Tests.Battle;

public class NewDamageNumberTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioOutput _audio = new();

    public NewDamageNumberTests() => _host.World.Services.Set<IAudioOutput>(_audio);

    public void Dispose() => _host.World.DestroyAll();

    // Korean unit glyphs start at 32; this number still takes its units from entry 10.
    private NewDamageNumber Number(int listLength = 40)
    {
        var glyphs = new NumberGlyphs(BattleArena.GlyphList("white", listLength), BattleArena.GlyphList("red", listLength), firstUnit: 32);
        var o = _host.World.Instantiate(new Prefab("number", n =>
        {
            n.AddComponent(new Animator { Controller = new AnimatorController("number").AddState("reset", new AnimationClip("reset", 1f)) });
            // childs is not set here: the number gathers the renderers itself, so they are made
            // before the component is added.
            for (var i = 0; i < 9; i++) n.World.CreateObject($"glyph{i}", n.Transform).AddComponent<SpriteRenderer>();
            n.AddComponent(new NewDamageNumber { Glyphs = glyphs, audioDie = "die" });
        }));
        return o.GetComponent<NewDamageNumber>()!;
    }

    /// <summary>
    /// Sorted by X, so the text reads as on screen whatever the order in childs; one decimal hides
    /// float rounding.
    /// </summary>
    private static string Shown(NewDamageNumber number) => string.Join(" ", number.childs
        .Where(r => r.Enabled)
        .OrderBy(r => r.Transform.LocalPosition.X)
        .Select(r => $"{r.Sprite!.Image.Name}@{r.Transform.LocalPosition.X:0.0}"));

    /// <summary>
    /// Digits go in groups of four: 123456789 shows 1, entry 11, 2345, entry 10, and leaves out the
    /// lowest group 6789. Seven glyphs start at -0.6 and so end at 1.2, where four glyphs starting
    /// at 0.3 end too.
    /// </summary>
    [Theory]
    [InlineData("0", "white0@0.3")]
    [InlineData("4321", "white4@0.3 white3@0.6 white2@0.9 white1@1.2")]
    [InlineData("123456789", "white1@-0.6 white11@-0.3 white2@0.0 white3@0.3 white4@0.6 white5@0.9 white10@1.2")]
    public void Glyphs_stand_0_point_3_apart_with_units_from_entry_10(string text, string shown)
    {
        var number = Number();
        number.SetText(text, isCri: false, isDie: false);
        Assert.Equal(text, number.num);
        Assert.Equal(shown, Shown(number));
    }

    [Fact]
    public void Whole_numbers_of_every_kind_show_their_digits()
    {
        var number = Number();
        number.SetText(12345L, isCri: true, isDie: false);
        Assert.Equal("12345", number.num);
        var fromLong = Shown(number);
        Assert.StartsWith("red1@", fromLong);
        // The fraction is cut off, not rounded up to 12346.
        number.SetText(12345.9m, isCri: true, isDie: false);
        Assert.Equal("12345", number.num);
        Assert.Equal(fromLong, Shown(number));
    }

    [Fact]
    public void A_unit_beyond_the_list_shows_its_last_glyph()
    {
        // Entries 0 to 11 exist. Thirteen digits call for units 12 and 11; 12 falls back to 11, so
        // that glyph appears twice.
        var number = Number(listLength: 12);
        number.SetText("1234567890123", isCri: false, isDie: false);
        Assert.Equal(2, number.childs.Count(r => r.Enabled && r.Sprite!.Image.Name == "white11"));
    }

    [Fact]
    public void A_killing_hit_sounds_and_push_only_logs()
    {
        var number = Number();
        number.SetText("7", isCri: false, isDie: true);
        Assert.Equal(["die"], _audio.SoundsPlayed);
        number.Push();
        Assert.True(number.GameObject.ActiveSelf);
        Assert.True(number.IsAlive);
    }
}
