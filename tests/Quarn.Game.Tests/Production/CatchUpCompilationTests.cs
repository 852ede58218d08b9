using System.Reflection;
using Quarn.Game.Core.Root.Lifecycle;
using Quarn.Game.Production;

namespace Quarn.Game.Tests.Production;

public class CatchUpCompilationTests
{
    // A method marked to be optimised at once but left out of the compilation ahead is compiled on the main thread, at its first
    // call; a generic one cannot be compiled ahead at all, and would stop the rest of the compilation where it throws.
    [Fact]
    public void Every_method_marked_for_the_catch_up_is_compiled_ahead_and_each_class_named_for_it_has_one()
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var marked = typeof(BrelkController).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(declared).Where(CatchUpCompilation.IsOptimisedAtOnce)).ToHashSet();
        var compiled = CatchUpCompilation.Methods().ToList();

        Assert.Equal(marked.OrderBy(Name), compiled.OrderBy(Name));
        Assert.DoesNotContain(compiled, method => method.IsGenericMethod || method.DeclaringType!.ContainsGenericParameters);
        Assert.Contains(compiled, method => method.Name == nameof(OfflineGenerationController.OfflineGenerate));
        CatchUpCompilation.Compile();
    }

    private static string Name(MethodInfo method) => $"{method.DeclaringType}.{method}";
}
