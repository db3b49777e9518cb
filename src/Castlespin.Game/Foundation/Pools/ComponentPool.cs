/*
 * Binds ObjPool to the Component type and leaves its logic unchanged.
 */
namespace Castlespin.Game;

public class ComponentPool : ObjPool<Component>
{
}
