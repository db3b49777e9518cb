/*
 * Specialises ObjPool for ChapterReward by type alone, overriding nothing.
 */
namespace Castlespin.Game;

public class ChapterRewardPool : ObjPool<ChapterReward>
{
}
