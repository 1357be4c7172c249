using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.Links;

namespace Game.Scenes;

/// <summary>
/// The skill effects that play their own clip once and end with it: the base-attack rune's fire, the rift and its
/// rune blast, the reinforced laser's column, the face moon's fragments and the reinforced slash.
/// </summary>
internal static class SkillEffectTemplates
{
    // The column reaches from well below the floor to above the view, whatever the hero's height.
    private const float ColumnWidth = 1.28f, ColumnHeight = 16f;
    private const float RiftSize = 2f, Rift2Size = 3f, RiftBlastSize = 2.2f;

    public static void AddTo(Dictionary<SkillObjectKind, (Prefab Template, float Y)> templates, IReadOnlyList<Sprite> looks)
    {
        Sprite Look(SkillEffect effect) => looks[(int)effect];
        var fire = SkillEffectClips.FireClips(Look(SkillEffect.Fire), Look(SkillEffect.Flame));
        void Add(SkillObjectKind kind, SkillEffect look, Vector2 size, Func<Attack> hit, AnimatorController clips, float y = 0f, bool falls = false) =>
            templates[kind] = (Effect(kind.ToString(), Look(look), size, hit, clips, falls), y);

        Add(SkillObjectKind.Fire, SkillEffect.Fire, new Vector2(1f), Hit(SkillRows.DownAttack), fire);
        Add(SkillObjectKind.Fire2, SkillEffect.Fire, new Vector2(1.4f), Hit(SkillRows.DownAttack), fire);
        var blast = Effect("RiftRune", Look(SkillEffect.RiftBlast), new Vector2(RiftBlastSize),
            () => new RiftRuneAttack { skillname = SkillObjectPainting.Id(SkillRows.Rift) }, SkillEffectClips.RiftBlast, falls: false);
        Func<Attack> rift = () => new RiftAttack { skillname = SkillObjectPainting.Id(SkillRows.Rift), skillRiftRune = blast };
        // A rift tears up out of the floor, where the boxes stand.
        Add(SkillObjectKind.Rift, SkillEffect.Rift, new Vector2(RiftSize), rift, SkillEffectClips.Rift, y: StageBackdrop.FloorY + RiftSize / 2f);
        Add(SkillObjectKind.Rift2, SkillEffect.Rift, new Vector2(Rift2Size), rift, SkillEffectClips.Rift, y: StageBackdrop.FloorY + Rift2Size / 2f);
        Add(SkillObjectKind.Laser2Unit, SkillEffect.LaserColumn, new Vector2(ColumnWidth, ColumnHeight), Hit(SkillRows.Laser), SkillEffectClips.LaserColumn);
        Add(SkillObjectKind.MoonFragment, SkillEffect.MoonFragment, new Vector2(1f), Hit(SkillRows.FaceMoon), SkillEffectClips.MoonFragment);
        Add(SkillObjectKind.Baldo2Effect, SkillEffect.Slash2, new Vector2(3f), Hit(SkillRows.Baldo), SkillEffectClips.SlashTrail);
    }

    private static Func<Attack> Hit(int row) => () => SkillObjectPainting.HitOf(row);

    private static Prefab Effect(string name, Sprite look, Vector2 size, Func<Attack> hit, AnimatorController clips, bool falls) => new(name, o =>
    {
        SkillObjectPainting.PaintedApart(o, look, size, falls);
        o.AddComponent(hit());
        o.AddComponent(new Animator { Controller = clips });
        o.AddComponent<SkillEffectEnd>();
    });
}
