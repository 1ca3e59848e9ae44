/*
 * Stands in for the real machine in path tests: defaults describe a Linux user without variables,
 * and a variable absent from the dictionary reads as null.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

internal sealed class FakeAppEnvironment : IAppEnvironment
{
    public HostPlatform Platform { get; init; } = HostPlatform.Linux;

    public Dictionary<string, string> Variables { get; init; } = [];

    public string HomeDirectory { get; init; } = "/home/rider";

    public string LocalApplicationData { get; init; } = "/users/rider/appdata/local";

    public string? GetVariable(string name) => Variables.TryGetValue(name, out var value) ? value : null;
}
