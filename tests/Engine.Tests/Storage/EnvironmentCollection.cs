namespace Engine.Tests.Storage;

/// <summary>Tests that change process-wide state (environment variables, the log sink) and so must run alone.</summary>
[CollectionDefinition("Environment", DisableParallelization = true)]
public sealed class EnvironmentCollection;
