namespace Quarn.Game.Analytics.Segments;

/// <summary>The players for whom every qualifier holds, which is everyone when there is none.</summary>
public sealed class UserSegment(RDUserSegment record)
{
    public RDUserSegment m_userSegment => record;

    public bool IsValid() => record.qualifiers.Count > 0;

    public bool Evaluates(UserProfiler player)
    {
        foreach (var qualifier in record.qualifiers)
        {
            if (!qualifier.Evaluates(player))
                return false;
        }
        return true;
    }
}
