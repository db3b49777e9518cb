/*
 * Makes SkillHistoryObj the element type of an otherwise unchanged ObjPool.
 */
namespace Castlespin.Game;

public class SkillHistoryObjPool : ObjPool<SkillHistoryObj>
{
}
