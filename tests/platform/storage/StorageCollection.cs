namespace BrickDuel.Platform.Tests.Storage;

/// <summary>
/// Tests that read the process-wide log run on their own, so no other test's lines land in
/// their sink while they count warnings.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StorageCollection
{
    public const string Name = "Storage with log";
}
