namespace Feltrise.Api.Models;

/// <summary>A record with the integer id by which refreshes find it again.</summary>
public interface IHasId
{
    int Id { get; }
}
