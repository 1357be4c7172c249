/*
 * Checks that boxes popped from the stage's pools carry the sprites of the art set listed for
 * their kind, and that losing hit points walks through those sprites in order. The constructor
 * registers a ResourceManager whose templates are made from the art, and only then creates the
 * pools from those same templates. The theory pops one box per row of Sets, compares its sprites
 * with the set, then lowers its hit points and records what the renderer shows. Art is shared by
 * the whole class; the world and its pools are new for each test and emptied in Dispose.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Game.Art;
using Game.Battle;
using Game.Battle.Pools;
using Game.Battle.Targets;
using Game.Core;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>The stage's box pools, built from the stage templates and the run's art, show the art's damage stages.</summary>
[Collection(StaticTablesCollection.Name)]
public class BoxArtTests : IDisposable
{
    private static readonly GameArt Art = new();

    private readonly HeadlessHost _host = new();
    private readonly ObjectPoolManager _pools;

    public BoxArtTests()
    {
        var registry = new ResourceManager(Art) { localizeTexts = new TextTableSet(), Templates = StageTemplates.Pools(Art) };
        _host.World.CreateObject(nameof(ResourceManager)).AddComponent(registry);
        _pools = ObjectPoolManager.Create(_host.World, registry.Templates);
    }

    public void Dispose() => _host.World.DestroyAll();

    public static TheoryData<int, string> Sets => new()
    {
        { (int)BoxKind.Box, SpriteSetNames.boxSprites },
        { (int)BoxKind.MiddleBox, SpriteSetNames.middleboxSprites },
        { (int)BoxKind.BigBox, SpriteSetNames.bigboxSprites },
        { (int)BoxKind.BlackBox, SpriteSetNames.blackboxSprites },
        { (int)BoxKind.GenBox, SpriteSetNames.genboxSprites },
        { (int)BoxKind.BallBox, SpriteSetNames.ballboxSprites },
        { (int)BoxKind.RedBox, SpriteSetNames.redboxSprites },
        { (int)BoxKind.BlueBox, SpriteSetNames.blueboxSprites },
        { (int)BoxKind.SuperBigBox, SpriteSetNames.superbigboxSprites },
        { (int)BoxKind.BigBlackBox, SpriteSetNames.bigblackboxSprites },
        { -1, SpriteSetNames.doorboxSprites },
    };

    /// <summary>
    /// Reduces sprites to image and source rectangle, so separate Sprite objects that cut the same
    /// picture count as equal.
    /// </summary>
    private static IEnumerable<(Image, Rect)> Pictures(IEnumerable<Sprite> sprites) => sprites.Select(s => (s.Image, s.Source));

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_kind_shows_one_frame_of_its_set_per_damage_stage(int kind, string setName)
    {
        // A negative kind picks the door pool, which is kept outside blockPoolList. Other values
        // index that list directly, so the numbers of BoxKind must follow the order of the pools.
        var pool = kind < 0 ? _pools.blockDoorPool : _pools.blockPoolList[kind];
        var box = (Block)pool.PopObject();
        var frames = Art.Get(setName);
        Assert.Equal(Pictures(frames), Pictures(box.sprites));
        Assert.Equal(ArtKinds.DamageStages, box.sprites.Length);

        box.Gen(Vector2.Zero, new BigInteger(100));
        var renderer = box.GetComponent<SpriteRenderer>()!;
        var shown = new List<Sprite>();
        // With a maximum of 100, values a quarter apart meet each stage once: 100 shows frame 0,
        // 75 frame 1, 50 frame 2 and 25 frame 3. The sprite is read with no frame run, so setting
        // hp must change it at once.
        foreach (var hp in new[] { 100, 75, 50, 25 })
        {
            box.hp = hp;
            shown.Add(renderer.Sprite!);
        }
        Assert.Equal(Pictures(frames), Pictures(shown));
    }
}
