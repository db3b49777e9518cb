/*
 * Provides a concrete ObjPool of RewardObj, separate from the BossRewardObj pool.
 */
namespace Castlespin.Game;

public class RewardObjPool : ObjPool<RewardObj>
{
}
