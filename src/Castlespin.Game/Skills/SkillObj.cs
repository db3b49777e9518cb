using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Base of the fourteen battle skills.</summary>
public abstract class SkillObj : Behaviour
{
    /// <summary>The kind's static row: element, damage share, range, cool-down, merge flag.</summary>
    public SkillData SkillData { get; set; } = null!;

    /// <summary>The skill's permanent level from the save (0 = not unlocked).</summary>
    public int Level { get; set; }

    public float CooltimeOrigin;
    public float SkillTimer { get; set; }
    protected bool _isPlaying;
    public bool _isSlotBuff;
    public bool _isLock;

    /// <summary>The share of the cool-down gauge that is full.</summary>
    public virtual float GetCooltimeFill() => 1f;

    public virtual void SetDetectRangeActive(bool isOn)
    {
        // filled by the skills work
    }
}
