/*
 * Closes ObjPool over RewardEffectObj without overriding any of its steps.
 */
namespace Castlespin.Game;

public class RewardEffectObjPool : ObjPool<RewardEffectObj>
{
}
