namespace Quarn.Game.Analytics.Segments;

/// <summary>The players for whom every qualifier holds, which is everyone when there is none.</summary>
public class UserSegment(RDUserSegment record)
{
    public RDUserSegment m_userSegment => record;

    public virtual bool Evaluates(UserProfiler player)
    {
        foreach (var qualifier in record.qualifiers)
        {
            if (!qualifier.Evaluates(player))
                return false;
        }
        return true;
    }

    public virtual bool IsValid() => record.qualifiers.Count > 0;
}
