namespace Velmora.Engine.Tests;

/// <summary>
/// The tests that work an X display, which run one at a time: Xlib's handler of errors, and whether pictures may share
/// memory with the server, are the whole process's.
/// </summary>
[CollectionDefinition(nameof(OnXDisplay), DisableParallelization = true)]
public sealed class OnXDisplay;
