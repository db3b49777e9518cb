/*
 * Tells which field of an AnalyticsParameter holds its actual value.
 */
namespace Castlespin.Cloud;

public enum AnalyticsValueKind
{
    Integer,
    Floating,
    Text,
}
