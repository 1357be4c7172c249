using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Battle.Pets;

/// <summary>
/// The pet switch of a play scene: shows the object of the pet equipped on the current deck and knows its
/// behaviour as the current pet; with no pet equipped every pet object is hidden and there is no current pet.
/// When the supporter page changes the worn pet, the switch shows it again and sets it going.
/// </summary>
public sealed class PetIngameManager : Component
{
    private static PetIngameManager? _instance;

    /// <summary>The latest live switch, or none in a scene without one.</summary>
    public static PetIngameManager? instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    /// <summary>One object per pet kind, in pet-table order.</summary>
    public GameObject[] petObjs { get; set; } = [];

    public PetAction? currentPet { get; private set; }

    protected override void OnCreated()
    {
        _instance = this;
        Setting();
        Notices.Of(World).Add<SupporterChanged>(OnSupporterChanged);
    }

    protected override void OnDestroyed() => Notices.Of(World).Remove<SupporterChanged>(OnSupporterChanged);

    /// <summary>Shows only the equipped pet's object; the lobby calls it again when the equipped pet changes.</summary>
    public void Setting()
    {
        var used = DataObtainPet.UsedPet(DeckManager.deckIndex);
        currentPet = null;
        for (var i = 0; i < petObjs.Length; i++)
        {
            var shown = used is not null && used.Index == i;
            petObjs[i].SetActive(shown);
            if (shown) currentPet = petObjs[i].GetComponent<PetAction>();
        }
    }

    // A page refresh leaves a skill pet waiting; an equip starts every kind.
    private void OnSupporterChanged(SupporterChanged changed)
    {
        if (!ReferenceEquals(instance, this)) return;
        Setting();
        if (currentPet is not null && (changed.PlayPetGamegi || currentPet is not Pet_Gamegi)) currentPet.Play();
    }
}
