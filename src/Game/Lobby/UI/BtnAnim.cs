using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// The lobby's animated button (bottom bar, header tabs): it shrinks while held and springs back when released,
/// then loads its scene or, without one, opens its page. It also carries the bottom-bar highlight.
/// </summary>
public sealed class BtnAnim : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float HeldTarget = 0.9f;
    private const float ReleasedTarget = 1.1f;
    private const float EaseShare = 0.1f;

    private Routine? _routineBtnAnim;

    public bool isAnim { get; set; } = true;
    public string pageName { get; set; } = "";

    /// <summary>Takes precedence over <see cref="pageName"/>.</summary>
    public string sceneName { get; set; } = "";
    public bool isDown { get; private set; }

    /// <summary>Shown while the button's bottom-bar entry is current; may be absent.</summary>
    public UiImage? bottomBorder { get; set; }

    public Vector2 downV { get; set; } = new(0.94f, 0.94f);

    /// <summary>Raised on each release, after the beep and before the scene or page opens.</summary>
    public event Action? Released;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isDown) return;
        isDown = true;
        StartAnim();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isDown) return;
        isDown = false;
        GameManager.Instance?.PlaySound(GameSound.audioBeep);
        StartAnim();
        Released?.Invoke();
        if (sceneName.Length > 0) LoadScene();
        else if (pageName.Length > 0) PageManager.Instance?.Select(pageName);
    }

    public void BottomActive(bool flag)
    {
        if (bottomBorder is not null) bottomBorder.Enabled = flag;
    }

    public void LoadScene()
    {
        if (sceneName != World.Scenes.ActiveSceneName) World.Scenes.Load(sceneName);
    }

    protected override void OnHidden()
    {
        isDown = false;
        Transform.LocalScale = Vector2.One;
    }

    private void StartAnim()
    {
        if (!isAnim) return;
        StopRoutine(_routineBtnAnim);
        _routineBtnAnim = StartRoutine(RoutineBtnAnim(isDown));
    }

    private IEnumerator RoutineBtnAnim(bool held)
    {
        while (true)
        {
            var x = Transform.LocalScale.X;
            if (held ? x < downV.X : x > 1f)
            {
                Transform.LocalScale = held ? downV : Vector2.One;
                yield break;
            }
            var next = x + ((held ? HeldTarget : ReleasedTarget) - x) * EaseShare;
            Transform.LocalScale = new Vector2(next, next);
            yield return Wait.NextFrame;
        }
    }
}
