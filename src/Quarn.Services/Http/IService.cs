namespace Quarn.Services.Http;

/// <summary>A group of routes over the database.</summary>
internal interface IService
{
    void Map(Routes routes);
}
