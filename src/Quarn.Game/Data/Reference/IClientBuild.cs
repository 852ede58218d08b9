namespace Quarn.Game.Data.Reference;

/// <summary>The platform and version of the running game, which decide the records that it sees.</summary>
public interface IClientBuild
{
    VersionPlatform m_currentPlatform { get; }

    Version m_currentVersion { get; }
}
