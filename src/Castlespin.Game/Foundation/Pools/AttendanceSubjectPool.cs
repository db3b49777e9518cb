/*
 * Fixes ObjPool's element type to AttendanceSubject; all its behaviour is inherited.
 */
namespace Castlespin.Game;

public class AttendanceSubjectPool : ObjPool<AttendanceSubject>
{
}
