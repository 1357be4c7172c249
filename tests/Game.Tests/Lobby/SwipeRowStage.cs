using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Lobby.UI;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

/// <summary>
/// A swipe row across the whole 1280x720 screen on its own canvas, with a scripted finger and the sounds it plays.
/// Screen pixels equal canvas units here.
/// </summary>
internal sealed class SwipeRowStage : IDisposable
{
    public const float Space = 190f;
    public static readonly Vector2 Middle = new(640, 360);

    public SwipeRowStage(int cards, int margin = 0, float space = Space)
    {
        UiSetup.Install(World, new ApproximateTextMeasurer());
        World.Services.Set<IAudioOutput>(Audio);
        var root = UiSetup.CreateElement(World, "RowCanvas");
        Canvas = root.GameObject.AddComponent<Canvas>();
        var frame = UiSetup.CreateElement(World, "Frame", root.Transform);
        frame.StretchToParent();
        frame.GameObject.AddComponent<UiImage>().Color = Engine.Rendering.Color.Clear;
        var rowRect = UiSetup.CreateElement(World, "Row", frame.Transform);
        rowRect.AnchorMin = Vector2.Zero;
        rowRect.AnchorMax = new Vector2(0, 1);
        rowRect.Pivot = new Vector2(0, 0.5f);
        rowRect.AnchoredPosition = Vector2.Zero;
        rowRect.GameObject.AddComponent<HorizontalLayoutGroup>();
        Row = rowRect.GameObject.AddComponent<RecordingRow>();
        Row.space = space;
        Row.marginSwiperRightIndex = margin;
        for (var i = 0; i < cards; i++)
        {
            var card = UiSetup.CreateElement(World, "Card" + i, rowRect.Transform);
            card.SizeDelta = new Vector2(100, 300);
            Row.swiperList.Add(card.GameObject.AddComponent<SwiperListBase>());
        }
        Row.Init(-1);
        Row.Go(0);
        Host.RunFrames(2);
    }

    public ClientWorld Client { get; } = new();
    public World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public RecordingAudioOutput Audio { get; } = new();
    public Canvas Canvas { get; }
    public RecordingRow Row { get; }

    public float X => Row.GetComponent<RectTransform>()!.AnchoredPosition.X;
    public int Beeps => Audio.SoundsPlayed.Count(s => s == Game.Core.GameSound.audioBeep);

    /// <summary>Presses at the middle of the screen, moves left by <paramref name="pixels"/> (right when negative), one frame each.</summary>
    public void Drag(float pixels)
    {
        Host.TouchDown(0, Middle);
        Host.RunFrames(1);
        Host.TouchMove(0, Middle - new Vector2(pixels, 0));
        Host.RunFrames(1);
    }

    public void Release()
    {
        Host.TouchUp(0);
        Host.RunFrames(1);
    }

    /// <summary>Runs frames until the row stands still; false when it still moves after a few seconds.</summary>
    public bool Settle()
    {
        Host.RunFrames(1);
        return Host.RunUntil(() => !Row.IsMove, 300);
    }

    public void Dispose() => Client.Dispose();
}

/// <summary>A row that writes down the cards it was told became current.</summary>
internal sealed class RecordingRow : SwiperManagerBase
{
    public List<int> Selected { get; } = new();

    public override void Select(SwiperListBase one) => Selected.Add(one.index);
}
