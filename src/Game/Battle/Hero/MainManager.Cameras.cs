using System.Collections;
using System.Numerics;
using Engine.Preferences;
using Engine.Rendering.Cameras;
using Engine.Routines;

namespace Game.Battle.Hero;

/// <summary>The two battle cameras, the camera-shake setting that picks between them, and the focus zoom.</summary>
public sealed partial class MainManager
{
    public const string cameraShakePref = "IsCameraShake";
    public const string ShakeCameraName = "ShakeCamera";
    public const float FocusSeconds = 0.5f, FocusSize = 2.5f, FocusY = -2.2f;

    private Routine? _focusCor;

    /// <summary>The camera under a rig that shake clips move; shown while camera shake is on.</summary>
    public Camera shakeCamera { get; private set; } = null!;

    /// <summary>The still camera, shown while camera shake is off.</summary>
    public Camera unshakeCamera { get; private set; } = null!;

    /// <summary>The preference "IsCameraShake": on when 1, and when absent.</summary>
    public bool IsShake
    {
        get => !World.Services.TryGet<PreferenceStore>(out var prefs) || prefs.GetInt(cameraShakePref, 1) == 1;
        set => World.Services.Get<PreferenceStore>().SetInt(cameraShakePref, value ? 1 : 0);
    }

    public bool IsShakeCamera() => IsShake;

    /// <summary>Makes the shaking or the still camera the main one, the other off, and stores the choice.</summary>
    public void SetShakeCameraActive(bool on)
    {
        UseCamera(on);
        IsShake = on;
    }

    public void ChangeShakeCameraActive() => SetShakeCameraActive(!IsShake);

    /// <summary>Applies the stored setting and shows it on the settings switch when one is given.</summary>
    public void InitShakeCameraSetting(Action<bool>? setCondition = null)
    {
        var on = IsShake;
        SetShakeCameraActive(on);
        setCondition?.Invoke(on);
    }

    /// <summary>Animation handler: zooms onto the hero, only while camera shake is on.</summary>
    public void SetFocusToChar()
    {
        if (!IsShake) return;
        StopRoutine(_focusCor);
        _focusCor = StartRoutine(IeFocus());
    }

    /// <summary>Stops the zoom and puts the camera back at its rest position and size.</summary>
    public void ReleaseFocus()
    {
        StopRoutine(_focusCor);
        _focusCor = null;
        mainCamera.Transform.LocalPosition = Vector2.Zero;
        mainCamera.OrthographicSize = DefaultOrthographicSize;
    }

    private void CreateCameras()
    {
        shakeCamera = CameraRig.Create(World, ShakeCameraName, Transform);
        unshakeCamera = CameraRig.Create(World, CameraName, Transform);
        UseCamera(IsShake);
    }

    private void UseCamera(bool shake)
    {
        mainCamera = shake ? shakeCamera : unshakeCamera;
        var other = shake ? unshakeCamera : shakeCamera;
        other.Enabled = false;
        other.IsMain = false;
        mainCamera.Enabled = true;
        mainCamera.IsMain = true;
    }

    // Unscaled, so the zoom runs through slow motion; each frame blends from where the camera is now, never past the goal.
    private IEnumerator IeFocus()
    {
        var goal = new Vector2(charactor.Position.X, FocusY);
        var t = 0f;
        while (t < FocusSeconds)
        {
            t += Time.UnscaledDeltaTime;
            var share = MathF.Min(t / FocusSeconds, 1f);
            var camera = mainCamera.Transform;
            camera.LocalPosition = Vector2.Lerp(camera.LocalPosition, goal, share);
            mainCamera.OrthographicSize = float.Lerp(mainCamera.OrthographicSize, FocusSize, share);
            yield return null;
        }
        _focusCor = null;
    }
}
