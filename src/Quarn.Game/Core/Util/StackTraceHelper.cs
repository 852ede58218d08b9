using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quarn.Game.Core.Util;

/// <summary>Captures the caller's stack. With no frames skipped, the caller is the innermost frame.</summary>
public static class StackTraceHelper
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static StackTrace GetStackTrace(int framesToSkip) => new(framesToSkip + 1, fNeedFileInfo: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStackTraceString(int framesToSkip) => GetStackTrace(framesToSkip + 1).ToString();
}
