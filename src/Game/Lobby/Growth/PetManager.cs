/*
 * Fills in the pet-specific half of a page whose shared flow sits in OwnedItemPage: the overrides
 * answer its questions about count, grade, reward and equipped state from DataObtainPet, using the
 * deck index held by DeckManager. Equipping, releasing and removing change DataObtainPet directly,
 * while Save hands the amounts to the network layer. From creation to destruction the page also
 * listens for pets added or taken back and refreshes itself through UpdateInit, which raises
 * SupporterChanged in turn.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// The "Supporter" page: the owned supporters against a shown cap of 40, equipping one in the current deck,
/// its information, and breaking supporters down for troll tokens one at a time or in clean mode.
/// </summary>
public sealed class PetManager : OwnedItemPage
{
    /// <summary>The information refusal with no supporter, a fixed text of the game.</summary>
    public const string NoSupporterText = "서포터가 없습니다.";

    private static PetManager? _instance;
    private ItemPictures? _pictures;

    /// <summary>
    /// Yields null once the page or its GameObject is no longer alive, so a stale reference left in
    /// the field counts as no page.
    /// </summary>
    public static PetManager? instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public Label? InfoPetData { get; set; }

    public UiImage? usedPet { get => usedImage; set => usedImage = value; }

    public List<OwnedItemCard> petListForClean => listForClean;

    public override int UseIndex => DataObtainPet.UseIndexByDeckIndex(DeckManager.deckIndex);

    protected override int ItemCount => DataObtainPet.Count;

    protected override DeckRefresh RefreshPlace => DeckRefresh.SupporterPage;
    protected override int NothingMarkedText => TextId.SupporterCleanNothingMarked;
    protected override int EquippedCannotBreakText => TextId.SupporterEquippedCannotRelease;

    /// <summary>
    /// The picture source is looked up on first need and then kept; while the lookup gives null,
    /// the next call tries again.
    /// </summary>
    public Sprite? PetPicture(DataObtainPet? pet) => (_pictures ??= ItemPictures.Of(World))?.Pet(pet);

    /// <summary>The frame, then the supporter switch of a play scene follows (a Pet_Gamegi supporter waits).</summary>
    public override void UpdateInit()
    {
        base.UpdateInit();
        Notices.Of(World).Raise(new SupporterChanged(PlayPetGamegi: false));
    }

    public override void Use()
    {
        // The empty list is refused before the base runs, so the base only acts when there is at
        // least one pet.
        if (ItemCount == 0)
        {
            Player?.PlaySound(GameSound.audioCancel);
            Player?.Alert(LocalizeManager.GetString(TextId.NoSupporters));
            return;
        }
        base.Use();
    }

    public override void OpenInfo()
    {
        if (ItemCount == 0)
        {
            Player?.PlaySound(GameSound.audioCancel);
            Player?.Alert(NoSupporterText);
            return;
        }
        base.OpenInfo();
    }

    protected override void FillInfo(int index)
    {
        // An index without a pet leaves the panel's previous contents untouched.
        if (DataObtainPet.Get(index) is not { } pet) return;
        if (InfoSkillIcon is not null) InfoSkillIcon.Sprite = PetPicture(pet);
        SetText(InfoPetData, pet.Info);
        if (grade is not null)
        {
            grade.Text = pet.GradeText;
            grade.Color = pet.GradeColor;
        }
        SetText(InfoLevelText, pet.Data.name);
    }

    /// <summary>
    /// Raises true where UpdateInit raises false, so listeners can tell a change of equipment from
    /// a mere refresh.
    /// </summary>
    protected override void OnEquipChanged() => Notices.Of(World).Raise(new SupporterChanged(PlayPetGamegi: true));

    protected override Sprite? UsedPicture() => PetPicture(DataObtainPet.UsedPet(DeckManager.deckIndex));

    protected override bool IsMountedAnyDeck(int index) => DataObtainPet.isMoutingAnyDeck(index);

    /// <summary>
    /// A missing pet gives -1 here and a reward of 0 below, so a bad index adds no tokens.
    /// </summary>
    protected override int GradeOf(int index) => DataObtainPet.Get(index)?.Grade ?? -1;

    protected override int RewardOf(int index) => DataObtainPet.Get(index)?.SellToken ?? 0;

    protected override void RemoveItem(int index) => DataObtainPet.RemoveAt(index);

    protected override void Equip(int index) => DataObtainPet.Use(index, DeckManager.deckIndex);

    protected override void Release() => DataObtainPet.Release(DeckManager.deckIndex);

    protected override void Save(ItemAmounts amounts)
    {
        // Without a player nothing is sent, though changes already made to DataObtainPet stay.
        if (Player is { } player) NetworkingManager.Instance?.SaveObtainPet(player, amounts);
    }

    protected override void OnCreated()
    {
        // A live page already registered keeps its place; a second one still subscribes to the
        // notices.
        if (instance is null) _instance = this;
        base.OnCreated();
        Notices.Of(World).Add<PetAdded>(OnPetAdded);
        Notices.Of(World).Add<ItemTakenBack<DataObtainPet>>(OnPetTakenBack);
    }

    protected override void OnDestroyed()
    {
        // Clears the field only if it points at this page, so destroying a second page does not
        // unregister the first.
        if (ReferenceEquals(_instance, this)) _instance = null;
        base.OnDestroyed();
        // Must mirror the subscriptions in OnCreated, or a destroyed page would still be asked to
        // refresh.
        Notices.Of(World).Remove<PetAdded>(OnPetAdded);
        Notices.Of(World).Remove<ItemTakenBack<DataObtainPet>>(OnPetTakenBack);
    }

    private void OnPetAdded(PetAdded added) => UpdateInit();

    private void OnPetTakenBack(ItemTakenBack<DataObtainPet> taken) => UpdateInit();
}
