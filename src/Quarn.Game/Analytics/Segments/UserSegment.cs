namespace Quarn.Game.Analytics.Segments;

/// <summary>The players for whom every qualifier holds, which is everyone when there is none.</summary>
public class UserSegment(RDUserSegment record)
{
    public readonly RDUserSegment m_userSegment = record;

    public virtual bool Evaluates(UserProfiler player)
    {
        foreach (var qualifier in m_userSegment.qualifiers)
        {
            if (!qualifier.Evaluates(player))
                return false;
        }
        return true;
    }

    public virtual bool IsValid() => m_userSegment.qualifiers.Count > 0;
}
