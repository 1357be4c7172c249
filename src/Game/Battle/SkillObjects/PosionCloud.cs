using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Battle.Damage;
using Game.Core;

namespace Game.Battle.SkillObjects;

/// <summary>
/// A poison cloud: every 0.3 s it shows its next puff, but only one that has hidden itself again; a puff still
/// shown holds the cloud up without using a puff. When its puffs are given out the cloud goes.
/// </summary>
public sealed class PosionCloud : Component
{
    public const int CloudCount = 50;
    public const float PuffGapSeconds = 0.3f;
    // Every fourth puff hisses.
    public const int SoundEvery = 4;
    private readonly List<GameObject> _clouds = [];
    private readonly List<AttackMulti> _attacks = [];
    private Routine? _poisonCor;
    private int _poolIndex;

    protected override void OnCreated()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<CloudUnit>() is not null) _clouds.Add(child.GameObject);
    }

    protected override void OnStart() => StartPoisionCloud(CloudCount, null, 1f);

    /// <summary>Adds the skill id and power to every puff's hit when given; starts the puffs unless they already run.</summary>
    public void StartPoisionCloud(int cloudCount, string? addPowerSkillName, float etcRate)
    {
        if (!string.IsNullOrEmpty(addPowerSkillName))
        {
            _attacks.Clear();
            foreach (var cloud in _clouds) cloud.GetComponentsInChildren(_attacks, includeHidden: true);
            foreach (var attack in _attacks)
            {
                attack.skillNames.Add(addPowerSkillName);
                attack.etc_rate = etcRate;
            }
        }
        _poisonCor ??= StartRoutine(Puffs(cloudCount));
    }

    private IEnumerator Puffs(int left)
    {
        var gap = Wait.Seconds(PuffGapSeconds);
        while (left > 0 && _clouds.Count > 0)
        {
            var puff = _clouds[_poolIndex];
            if (!puff.ActiveSelf)
            {
                if (_poolIndex % SoundEvery == 0) GameManager.Instance?.PlaySound(GameSound.audioPoisonCloud);
                puff.SetActive(true);
                _poolIndex = (_poolIndex + 1) % _clouds.Count;
                left--;
            }
            yield return gap;
        }
        _poisonCor = null;
        GameObject.Destroy();
    }
}
