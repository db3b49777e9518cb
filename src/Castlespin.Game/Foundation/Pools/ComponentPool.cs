using Castlespin.Engine;

namespace Castlespin.Game;

public class ComponentPool : ObjPool<Component>
{
}
