using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Battle.Hero;
using Game.Core;
using Game.Data;

namespace Game.Battle.Modes;

/// <summary>
/// The defend-the-house stage's mode: a floor and a ceiling, a camera drifting after the hero, and a box counter
/// against the stage's limit. It spawns nothing, never clears or fails and pays nothing: the stage's own scene
/// brings whatever threatens the house.
/// </summary>
public sealed class DefenseManage : IngameManagerBase
{
    public const string Title = "집지키기 : WAVE 1";
    public const string Hint = "박스들이 쳐들어온다 으아앍";
    public const string AnimDanger = "Danger", AnimNormal = "Normal";
    public const float CameraFollowShare = 0.1f;

    private static DefenseManage? _instance;
    private int _boxCount;

    public static DefenseManage? Instance => Live(_instance);

    /// <summary>Shows the counter's states; the mode's own animator unless the scene gives another.</summary>
    public Animator? anim { get; set; }
    public Label? counttext { get; set; }

    /// <summary>A scene object placed with the hero.</summary>
    public Transform? etcTransform { get; set; }

    public Transform? cameraTf { get; private set; }

    /// <summary>Boxes against the stage's limit (its time column): "Danger" at the limit, "Normal" below it.</summary>
    public int boxCount
    {
        get => _boxCount;
        set
        {
            _boxCount = Math.Max(value, 0);
            var limit = DataMap.CurrentMap.CurrentStage.time;
            if (counttext is not null) counttext.Text = " " + _boxCount.ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
            if (_boxCount == limit) anim?.Play(AnimDanger);
            else if (_boxCount < limit) anim?.Play(AnimNormal);
        }
    }

    protected override void OnCreated()
    {
        mapType = MapType.Defense;
        if (!Register(ref _instance)) return;
        anim ??= GetComponent<Animator>();
        cameraTf = MainManager.Instance?.mainCamera.Transform;
    }

    protected override void OnGameInit()
    {
        SetStageInfo(Title, Hint);
        Ready();
    }

    protected override void OnGamePlayStart() => StartRoutine(RoutineCamera());

    /// <summary>Floor and ceiling only; the side walls stay where the scene put them.</summary>
    protected override void SetWallAndCharPos()
    {
        if (MainManager.Instance is not { } hero) return;
        var camera = hero.mainCamera;
        Place(WallTop, camera.ViewportToWorldPoint(new Vector2(0.5f, 1.3f)));
        var bottom = camera.ViewportToWorldPoint(new Vector2(0.5f, 0.2f));
        Place(WallBottom, bottom);
        if (etcTransform is not null) etcTransform.Position = bottom;
        hero.charactor.Position = bottom;
    }

    /// <summary>Back to ready and the stage's scene again.</summary>
    public override void Retry()
    {
        Ready();
        GameManager.Instance?.StartStory();
    }

    protected override void OnGameReady() { }

    protected override void OnGameClear() { }

    protected override void OnGameFail() { }

    protected override void OnGameEnd() { }

    protected override void OnGamePause() { }

    private IEnumerator RoutineCamera()
    {
        while (true)
        {
            if (cameraTf is not null && MainManager.Instance is { } hero)
            {
                var position = cameraTf.Position;
                cameraTf.Position = position with { X = float.Lerp(position.X, hero.charactor.Position.X, CameraFollowShare) };
            }
            yield return null;
        }
    }
}
