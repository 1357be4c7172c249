/*
 * Checks how the damage number preference reaches the battle effects and its toggle button. The
 * constructor puts a recording audio output and an in-memory preference store into the arena's
 * services, and the tests write the preference before the effects run. Results are read from the
 * objects found in the world, the sounds recorded and the coin pool.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Tests.Data;

namespace Game.Tests.Battle;

[Collection(StaticTablesCollection.Name)]
public class DamageNumberSettingTests : IDisposable
{
    private readonly BattleArena _arena = new();
    private readonly RecordingAudioOutput _audio = new();
    private readonly PreferenceStore _prefs = new(new MemoryPreferenceStorage());

    public DamageNumberSettingTests()
    {
        _arena.World.Services.Set<IAudioOutput>(_audio);
        _arena.World.Services.Set(_prefs);
    }

    public void Dispose() => _arena.Dispose();

    private List<T> Shown<T>() where T : class
    {
        var shown = new List<T>();
        _arena.World.FindObjectsOfType(shown);
        return shown;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Numbers_and_fragments_follow_the_setting_coins_do_not(int? pref, bool on)
    {
        // A null case leaves the key unwritten, which must count as on; of the stored values
        // tried, 1 alone means on.
        if (pref is { } value) _prefs.SetInt(DamageNumberSetting.PrefKey, value);
        var box = _arena.PopBox();
        box.Gen(Vector2.Zero, new BigInteger(500));
        var receiver = box.GetComponent<Damaged>()!;
        var sparks = _arena.World.CreateObject("sparks").AddComponent<GenFragment>();
        var coins = _arena.World.CreateObject("coins").AddComponent<GenCoin>();
        // Forty zero draws are scripted up front for the random choices made while the effects are
        // generated.
        _arena.Links.Random = new ScriptedDraws(new float[40]);

        // The hit of 1000 exceeds the 500 the box was generated with, so the box goes down whether
        // or not its number is shown.
        receiver.GetDamage(_arena.World.CreateObject("hit").AddComponent(new RiftRuneAttack { totalD = 1000 }));
        sparks.gen();
        _arena.Host.RunFrames(4);
        coins.gen();

        Assert.False(box.IsShown);
        Assert.Equal(on ? 1 : 0, Shown<DamageNumber>().Count);
        // The die sound follows the setting too, so switching numbers off also silences it.
        Assert.Equal(on ? ["die"] : [], _audio.SoundsPlayed);
        Assert.Equal(on ? GenFragment.FragmentsPerBurst : 0, Shown<Fragment>().Count);
        Assert.Single(_arena.Pools.coinPool.Live);
    }

    [Theory]
    [InlineData(false, "white")]
    [InlineData(true, "red")]
    public void A_critical_hit_draws_the_same_layout_in_red(bool isCri, string colour)
    {
        var spawner = _arena.World.CreateObject("spawner").AddComponent<GenNumber>();
        spawner.gen(new BigInteger(12345), isCri, isDie: false);
        var number = Assert.Single(Shown<DamageNumber>());
        // Disabled renderers are left out because a number may use fewer glyphs than it has
        // children; sorting by X gives reading order.
        var shown = number.childs.Where(r => r.Enabled).OrderBy(r => r.Transform.LocalPosition.X).Select(r => r.Sprite!.Image.Name);
        var unit = NumberGlyphs.LetterUnits;
        // 12345 splits into 1, a unit and 2345, and the first unit's sprite is numbered
        // LetterUnits.
        Assert.Equal([$"{colour}1", $"{colour}{unit}", $"{colour}2", $"{colour}3", $"{colour}4", $"{colour}5"], shown);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_toggle_shows_the_setting_and_each_click_flips_it(int? pref, bool on)
    {
        if (pref is { } value) _prefs.SetInt(DamageNumberSetting.PrefKey, value);
        UiSetup.Install(_arena.World, new ApproximateTextMeasurer());
        var onSprite = Sprite.Whole(new Image(1, 1, "on"));
        var offSprite = Sprite.Whole(new Image(1, 1, "off"));
        var rect = UiSetup.CreateElement(_arena.World, "DmgNumToggle");
        var image = rect.GameObject.AddComponent<UiImage>();
        var button = rect.GameObject.AddComponent<Button>();
        var toggle = rect.GameObject.AddComponent(new DamageEffectOnOffBtn { trueSprite = onSprite, falseSprite = offSprite });
        _arena.Host.RunFrames(1);
        Assert.Equal(on, toggle.Condition);
        Assert.Same(on ? onSprite : offSprite, image.Sprite);

        button.OnClick.Invoke();
        Assert.Equal(!on, toggle.Condition);
        Assert.Same(on ? offSprite : onSprite, image.Sprite);
        // The default of -1 proves that the click stored a value, even where the key was missing
        // before.
        Assert.Equal(on ? 0 : 1, _prefs.GetInt(DamageNumberSetting.PrefKey, -1));
        Assert.Equal(!on, DamageNumberSetting.IsOn(_arena.World));

        button.OnClick.Invoke();
        Assert.Equal(on, toggle.Condition);
        // One listener must remain after two clicks; a second one would flip the setting twice per
        // click and cancel it out.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
