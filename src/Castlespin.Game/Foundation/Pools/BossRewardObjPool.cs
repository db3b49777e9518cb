/*
 * Binds ObjPool to BossRewardObj and adds no members of its own.
 */
namespace Castlespin.Game;

public class BossRewardObjPool : ObjPool<BossRewardObj>
{
}
