/*
 * Writes texts into a BitmapFont and checks which glyph sprite each digit renderer shows, which
 * renderers are hidden and where right-aligned digits stand. The glyphs come from the client's own
 * art, and IndexOf turns a renderer's sprite back into its place in that list, so the cases can
 * name glyphs by number. Places 0 to 9 are the digits and 10 is the minus sign.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class BitmapFontTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly IReadOnlyList<Sprite> _glyphs;

    public BitmapFontTests() => _glyphs = Ui.ArtOf(_client.World).Get(SpriteSetNames.number1Sprites);

    public void Dispose() => _client.Dispose();

    /// <summary>Renderers, alignment, the text, then per renderer its glyph (-1 hidden) and, right-aligned, its x.</summary>
    public static TheoryData<int, BitmapFont.Align, string, int[], float[]> Texts => new()
    {
        { 5, BitmapFont.Align.right, "42", [4, 2, -1, -1, -1], [-0.55f, 0f] },
        { 5, BitmapFont.Align.left, "42", [4, 2, -1, -1, -1], [] },
        { 3, BitmapFont.Align.right, "-7", [10, 7, -1], [-0.55f, 0f] },
        // Longer than its renderers: the last digits, the ones digit at the origin.
        { 3, BitmapFont.Align.right, "123456", [4, 5, 6], [-1.1f, -0.55f, 0f] },
        { 3, BitmapFont.Align.left, "1x2", [1, -1, 2], [] },
        { 2, BitmapFont.Align.right, "", [-1, -1], [] },
    };

    /// <summary>
    /// Right-aligned digits stand 0.55 apart and end at x 0: "123456" on three renderers keeps 4,
    /// 5, 6 at -1.1, -0.55 and 0. Left-aligned "1x2" hides the renderer of the unknown character
    /// but still uses it up, so 2 lands on the third.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_character_gets_its_glyph_and_unused_renderers_hide(int renderers, BitmapFont.Align align, string text, int[] glyphs, float[] xs)
    {
        var font = _client.World.CreateObject("Number").AddComponent<BitmapFont>();
        font.glyphs = _glyphs;
        font.align = align;
        font.childs = Enumerable.Range(0, renderers)
            .Select(i => _client.World.CreateObject("Digit" + i, font.Transform).AddComponent<SpriteRenderer>()).ToArray();

        font.SetText(text);

        Assert.Equal(glyphs, font.childs.Select(r => r.GameObject.ActiveSelf ? IndexOf(r.Sprite) : -1));
        // The loop runs over the expected positions only, so cases with an empty array check no x
        // at all, and hidden renderers are not measured.
        for (var i = 0; i < xs.Length; i++) Assert.Equal(xs[i], font.childs[i].Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_negative_number_is_written_with_its_minus_glyph()
    {
        var font = _client.World.CreateObject("Number").AddComponent<BitmapFont>();
        font.glyphs = _glyphs;
        font.childs = [_client.World.CreateObject("A").AddComponent<SpriteRenderer>(), _client.World.CreateObject("B").AddComponent<SpriteRenderer>()];

        font.SetText(-3);

        Assert.Equal("-3", font.num);
        Assert.Equal([10, 3], font.childs.Select(r => IndexOf(r.Sprite)));
    }

    /// <summary>
    /// Gives -1 for a missing sprite and for one outside the glyph list, the same number the theory
    /// uses for a hidden renderer.
    /// </summary>
    private int IndexOf(Sprite? sprite) => sprite is null ? -1 : _glyphs.ToList().IndexOf(sprite);
}
