/*
 * Runs the inherited contract tests against MemoryPreferences, with the same instance as its
 * reopened self.
 */
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

public sealed class MemoryPreferencesTests : PreferencesContractTests
{
    protected override IPreferences Create() => new MemoryPreferences();
}
