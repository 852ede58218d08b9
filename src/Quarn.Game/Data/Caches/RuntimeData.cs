namespace Quarn.Game.Data.Caches;

/// <summary>Something that is known by the reference of its record.</summary>
public interface IReferenceable
{
    string reference { get; }
}

/// <summary>A record as the game works with it: subclasses turn its references into links to other wrappers.</summary>
public class RuntimeData<T> : IReferenceable where T : BaseEntityDocument
{
    /// <summary>Null only until <see cref="Initialize"/>, which a cache calls before it hands the wrapper out.</summary>
    public T m_referenceData = null!;

    public virtual string reference => m_referenceData?.reference!;

    public virtual void Initialize(T referenceData) => m_referenceData = referenceData;
}
