using Engine.Animation;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Effects;

namespace Game.Battle.Hero;

/// <summary>The skill effects that live under the hero and are shown by the skills, by the clips or by their forms.</summary>
public sealed partial class MainManager
{
    public GameObject? golemIdle { get; set; }
    public GameObject? golemIdle2 { get; set; }

    /// <summary>The fireball effects of the fist wave; the clips show and move them.</summary>
    public GameObject? adogen { get; set; }
    public GameObject? adogen2 { get; set; }

    /// <summary>The one punch's hits, whose power the hold time sets.</summary>
    public Attack? onepun { get; set; }
    public Attack? onepun2 { get; set; }
    public GameObject? onepunObj { get; set; }
    public GameObject? onepunObj2 { get; set; }

    public Animator? daggerstorm { get; set; }
    public Animator? daggerstorm2 { get; set; }

    /// <summary>The gauge shown while the attack-speed form lasts.</summary>
    public GameObject? btmGage { get; set; }

    /// <summary>The slash's stretched trail.</summary>
    public GameObject? baldoEffectObj { get; set; }

    public Transform? ironBulletShootLeftTrs { get; set; }
    public Transform? ironBulletShootRightTrs { get; set; }

    /// <summary>The effects the skill clips switch on over the body; entering a state switches them all off first.</summary>
    public IReadOnlyList<GameObject> skillEffects { get; set; } = [];

    /// <summary>Animation handler, called as every state starts: switches off the effects a clip left on.</summary>
    public void HideSkillEffects()
    {
        for (var i = 0; i < skillEffects.Count; i++) SwitchedLook.Switch(skillEffects[i], false);
    }

    /// <summary>Distance walked, in summed speed per frame, since the fire walk's last trail.</summary>
    public float fireWalkingDistance { get; private set; }

    // The forms switch off at once; their timers run on and do their own last step later.
    private void SwitchSkillFormsOff()
    {
        _routineIronBoom = null;
        _routineGolem = null;
        _routineFireWalk = null;
        _routineArgu = null;
        isArguing = false;
        HideSkillEffects();
        baldoEffectOff();
        foreach (var part in new[] { daggerstorm?.GameObject, daggerstorm2?.GameObject, golemIdle, golemIdle2, btmGage })
            part?.SetActive(false);
    }
}
