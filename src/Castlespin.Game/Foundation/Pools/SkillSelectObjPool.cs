/*
 * Concrete ObjPool for SkillSelectObj, with no state or overrides added.
 */
namespace Castlespin.Game;

public class SkillSelectObjPool : ObjPool<SkillSelectObj>
{
}
