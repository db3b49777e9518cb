using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Owner of the battle's skill objects and of the run's record of skills.</summary>
public class SkillController : Behaviour
{
    public sealed class SkillState
    {
        public int LevelUpCount;
        public double TotalDamage;

        public SkillState(int levelUpCount, double totalDamage)
        {
            LevelUpCount = levelUpCount;
            TotalDamage = totalDamage;
        }
    }

    public sealed class SkillHistoryData
    {
        public string Header;
        public string Des;

        public SkillHistoryData(string header, string des)
        {
            Header = header;
            Des = des;
        }
    }

    public SkillObj?[] Skills = new SkillObj?[11];
    public SkillObj?[] MergeSkills = new SkillObj?[3];
    public Transform? _skillsTrs;
    public Transform? _mergeSkillsTrs;
    public Dictionary<SkillObj, SkillState> SelectSkills = new();
    public Dictionary<SkillObj, SkillState> SelectMergeSkills = new();
    public Dictionary<SkillObj, List<SkillHistoryData>> SkillHistory = new();
    public Dictionary<SkillObj, List<SkillHistoryData>> MergeSkillHistory = new();
    public SkillObj? BuffSkill { get; set; }
    public eSKILL MainSkill { get; set; }

    // filled by the skills work: set-up, upgrades, offers, the buffed skill, removal
}
