using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// A horizontal row of cards that the player drags sideways (mouse, finger or wheel). The row snaps to whole cards;
/// the card passed at the row's left edge is the current one. Steps once per logic frame (60 a second), so the
/// easing does not depend on the display's refresh rate. It works only while the canvas it lies on is shown.
/// </summary>
public class SwiperManagerBase : Component
{
    private const float MoveEaseShare = 0.25f;
    private const float SettledDistance = 0.5f;

    private Vector2 _downPosition;
    private bool _isDown;
    private int _downIndex;
    private float _target = 10f;
    private bool _isMove;

    /// <summary>The width of one card slot and the distance the row moves per card, in canvas units.</summary>
    public float space { get; set; } = 190f;
    public int paddingLeft { get; set; } = -95;
    public int paddingRight { get; set; } = 95;

    /// <summary>How many cards at the end cannot become current by dragging.</summary>
    public int marginSwiperRightIndex { get; set; }

    /// <summary>The card template that <see cref="Init"/> with a length and <see cref="Add"/> make cards from.</summary>
    public Prefab? swiperListBase { get; set; }

    public List<SwiperListBase> swiperList { get; } = new();
    public SwiperTouchBlock? touchBlock { get; private set; }
    public int currentIndex { get; private set; } = -1;
    public bool IsMove => _isMove;
    public Canvas? rootCanvas { get; private set; }

    /// <summary>The anchored x the row slides to: 0 shows card 0, -space × k card k.</summary>
    public float Target => _target;

    protected RectTransform? _groupRect { get; private set; }
    protected HorizontalLayoutGroup? _group { get; private set; }

    /// <summary>Lays the row out and numbers its cards; -1 keeps the cards in the list, n makes n more from the template.</summary>
    public void Init(int length)
    {
        rootCanvas = FindInParents<Canvas>();
        _group = GameObject.GetComponentInChildren<HorizontalLayoutGroup>(includeHidden: true);
        _groupRect = _group?.GetComponent<RectTransform>();
        var row = RowRect;
        row.SizeDelta = new Vector2(space * swiperList.Count, 0f);
        if (_group is not null) _group.Padding = _group.Padding with { Left = paddingLeft, Right = paddingRight };
        touchBlock = GameObject.GetComponentInChildren<SwiperTouchBlock>(includeHidden: true);
        if (length == -1)
        {
            for (var i = 0; i < swiperList.Count; i++) InitCard(swiperList[i], i);
            return;
        }
        for (var i = 0; i < length; i++)
        {
            var card = MakeCard();
            swiperList.Add(card);
            InitCard(card, i);
        }
    }

    /// <summary>Slides to card <paramref name="index"/>, held to the cards present; the cards passed become current on the way.</summary>
    public virtual void Go(int index) => _target = space * -Math.Clamp(index, 0, Math.Max(0, swiperList.Count - 1));

    public void GoLast() => Go(swiperList.Count - 1);

    public void Add()
    {
        var card = MakeCard();
        swiperList.Add(card);
        SizeCard(card);
        SwiperListInit(card, swiperList.Count - 1);
    }

    /// <summary>Takes the card out of the list (its object is the caller's to destroy) and numbers the later ones again.</summary>
    public void RemoveAt(int index)
    {
        swiperList.RemoveAt(index);
        for (var i = index; i < swiperList.Count; i++) SwiperListInit(swiperList[i], i);
        Go(index);
    }

    public virtual void SwiperListInit(SwiperListBase one, int index) => one.Init(index);

    /// <summary>The card that just became current; a derived row shows its details.</summary>
    public virtual void Select(SwiperListBase one)
    {
    }

    protected override void OnUpdate() => SwiperUpdate();

    /// <summary>The row's step of one frame; a derived row that has its own per-frame work calls it from there.</summary>
    protected void SwiperUpdate()
    {
        if (rootCanvas is not { IsVisible: true } || !World.Services.TryGet<InputState>(out var input)) return;
        ReadPointer(input);
        var row = RowRect;
        var x = row.AnchoredPosition.X;
        var step = DragStep;
        if (_isDown)
        {
            var d = _downPosition - ScreenToCanvas(input.PrimaryPosition);
            var c = _downIndex + (int)d.X / step;
            _target = space * -Math.Clamp(c, 0, Math.Max(0, LastDraggable));
        }
        else ReadWheel(input);
        if (MathF.Abs(x - _target) > SettledDistance)
        {
            row.AnchoredPosition = row.AnchoredPosition with { X = x + (_target - x) * MoveEaseShare };
            _isMove = true;
        }
        else _isMove = false;
        PassCard(x);
    }

    /// <summary>
    /// Makes card <paramref name="index"/> (held to the cards present) current at once and slides to it: after a
    /// removal the row may not move, so passing a card would never select it. With no card nothing is current.
    /// </summary>
    protected void MakeCurrent(int index)
    {
        if (swiperList.Count == 0)
        {
            currentIndex = -1;
            return;
        }
        index = Math.Clamp(index, 0, swiperList.Count - 1);
        if (currentIndex >= 0 && currentIndex < swiperList.Count) swiperList[currentIndex].Unselect();
        currentIndex = index;
        swiperList[index].Select();
        Select(swiperList[index]);
        Go(index);
    }

    /// <summary>The lobby page this row lies on, or none.</summary>
    protected Page? OwnPage()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Page>() is { } page) return page;
        }
        return null;
    }

    /// <summary>
    /// The arrow keys step the row a card while its canvas shows and nothing covers it: no pop-up, and none of its
    /// page's own dialogs, which act on the card that was current as they opened.
    /// </summary>
    protected void ReadArrowKeys()
    {
        if (rootCanvas is not { IsVisible: true } || !World.Services.TryGet<InputState>(out var input)) return;
        var left = input.WasKeyPressed(Key.Left);
        var right = input.WasKeyPressed(Key.Right);
        // Only a pressed key asks what covers the row, so rows at rest walk no tree each frame.
        if (!left && !right) return;
        if (AllPanelController.Instance is { } back && (back.AnyOverlayOpen || (OwnPage() is { } page && back.AnyPageLayerOpen(page.pageName)))) return;
        if (left) Go(Math.Max(0, currentIndex - 1));
        if (right) Go(Math.Min(LastDraggable, currentIndex + 1));
    }

    /// <summary>
    /// The step of a row with arrow buttons: the arrow towards an end hides once that end's card is current (the
    /// right end is <paramref name="cardsInView"/> cards from the last), then the keys and the row's own step.
    /// </summary>
    protected void StepWithEndArrows(GameObject? left, GameObject? right, int cardsInView)
    {
        if (currentIndex == 0) left?.SetActive(false);
        else if (currentIndex == swiperList.Count - cardsInView) right?.SetActive(false);
        else
        {
            left?.SetActive(true);
            right?.SetActive(true);
        }
        ReadArrowKeys();
        SwiperUpdate();
    }

    /// <summary>The last card that dragging, the wheel or the keys can make current.</summary>
    protected int LastDraggable => swiperList.Count - marginSwiperRightIndex - 1;

    private RectTransform RowRect => GetComponent<RectTransform>() ?? throw new InvalidOperationException("A swipe row needs a rectangle.");

    // Half a card's width moves one card; at least one unit, so a row made while the window had no width never divides by zero.
    private int DragStep => Math.Max(1, (int)(space * 0.5f));

    private void ReadPointer(InputState input)
    {
        if (input.PrimaryPressedThisFrame && PointerOnRow(input.PrimaryPosition))
        {
            _downPosition = ScreenToCanvas(input.PrimaryPosition);
            _downIndex = currentIndex;
            _isDown = true;
        }
        else if (input.PrimaryReleasedThisFrame && _isDown)
        {
            _isDown = false;
            touchBlock?.GameObject.SetActive(false);
        }
    }

    private void ReadWheel(InputState input)
    {
        if (input.WheelDelta == 0f || !PointerOnRow(input.PrimaryPosition)) return;
        var aimed = space > 0f ? (int)MathF.Round(-_target / space) : 0;
        var next = aimed + (input.WheelDelta < 0f ? 1 : -1);
        _target = space * -Math.Clamp(next, 0, Math.Max(0, LastDraggable));
    }

    private Vector2 ScreenToCanvas(Vector2 screenPoint) =>
        World.Services.TryGet<UiScreen>(out var screen) ? screen.ScreenToCanvas(screenPoint) : screenPoint;

    // A press or a wheel turn counts when the top-most thing under the pointer is the row, its cards or its frame
    // (the row's parent), so a press on a button, a pop-up or another row elsewhere does not drag it.
    private bool PointerOnRow(Vector2 screenPoint)
    {
        if (!World.Services.TryGet<UiDisplayList>(out var display)) return true;
        var frame = Transform.Parent ?? Transform;
        for (var node = display.FindTarget(ScreenToCanvas(screenPoint))?.Transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, frame)) return true;
        }
        return false;
    }

    private void PassCard(float x)
    {
        if (space <= 0f) return;
        var k = -(int)Math.Round(x / space, MidpointRounding.ToEven);
        if (k < 0 || k >= swiperList.Count || k == currentIndex) return;
        touchBlock?.GameObject.SetActive(true);
        GameManager.Instance?.PlaySound(GameSound.audioBeep);
        currentIndex = Math.Clamp(Math.Max(0, currentIndex), 0, swiperList.Count - 1);
        swiperList[currentIndex].Unselect();
        currentIndex = k;
        swiperList[k].Select();
        Select(swiperList[k]);
    }

    private void InitCard(SwiperListBase card, int index)
    {
        SizeCard(card);
        SwiperListInit(card, index);
    }

    private void SizeCard(SwiperListBase card)
    {
        if (card.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = rect.SizeDelta with { X = space };
    }

    private SwiperListBase MakeCard()
    {
        if (swiperListBase is null) throw new InvalidOperationException($"The swipe row '{GameObject.Name}' has no card template.");
        var parent = _group?.Transform ?? Transform;
        var made = World.Instantiate(swiperListBase, parent);
        return made.GetComponent<SwiperListBase>()
            ?? throw new InvalidOperationException($"The card template '{swiperListBase.Name}' has no card.");
    }

    private T? FindInParents<T>() where T : class
    {
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
