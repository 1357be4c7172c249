namespace LocalServer.Game.Saves;

/// <summary>An endpoint that admits only the own fields of its list, in that order.</summary>
public interface IOwnFieldsEndpoint : IGameEndpoint
{
    OwnFieldList Fields { get; }
}
