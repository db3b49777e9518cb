namespace Castlespin.Game;

/// <summary>Icons of the skills and the merge skills.</summary>
public class SkillSprite : Behaviour
{
    public Sprite[] _skillIcon = [];
    public Sprite[] _mergeSkillIcon = [];

    public Sprite GetIcon(eSKILL skill) => _skillIcon[(int)skill];
    public Sprite GetIcon(eMERGE_SKILL skill) => _mergeSkillIcon[(int)skill];
}
