using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Battle.Story;

/// <summary>
/// A picture story told page by page: each page is a button among the children, in child order. A tap shows the
/// next page over the ones shown; the tap on the last page returns to the lobby's story page. Enter or Space taps.
/// </summary>
public sealed class Cartoon : Component
{
    private int _shown;

    public Button[] images { get; private set; } = [];

    /// <summary>Pages shown so far.</summary>
    public int PagesShown => _shown;

    protected override void OnCreated()
    {
        images = Transform.Children.Select(c => c.GameObject.GetComponent<Button>()).OfType<Button>().ToArray();
        for (var i = 0; i < images.Length; i++)
        {
            var next = i + 1;
            if (next == images.Length) images[i].OnClick.AddListener(BackToStory);
            else images[i].OnClick.AddListener(() => Show(next));
            images[i].GameObject.SetActive(i == 0);
        }
        _shown = Math.Min(1, images.Length);
    }

    // A story without pages has nothing to tap, so it ends at once.
    protected override void OnStart()
    {
        if (images.Length == 0) BackToStory();
    }

    protected override void OnUpdate()
    {
        if (_shown == 0 || !World.Services.TryGet<InputState>(out var input)) return;
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) images[_shown - 1].OnClick.Invoke();
    }

    private void Show(int page)
    {
        if (page < _shown) return;
        images[page].GameObject.SetActive(true);
        _shown = page + 1;
    }

    private void BackToStory()
    {
        _shown = 0;
        LobbyPageMemory.Of(World).RegistNextSelect(PlayerTables.StoryPage);
        World.Scenes.Load(SceneNames.NewMenu);
    }
}
