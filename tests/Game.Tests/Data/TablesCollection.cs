namespace Game.Tests.Data;

/// <summary>The tables are static state of the game; every test that loads them runs in this collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TablesCollection
{
    public const string Name = "Tables";
}
