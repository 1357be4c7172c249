namespace Game.Tests.Data;

/// <summary>The tables are statics filled once per run, so tests that load them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticTablesCollection
{
    public const string Name = "Static tables";
}
