/*
 * Compiles this assembly ahead, waits until that is done, and then checks that first calls cause
 * no compiling on the test's thread. The private types below are its subjects.
 */
using System.Diagnostics;
using System.Runtime;

namespace Velquin.Engine.Tests;

public class CompileAheadTests
{
    [Fact]
    public void AnIteratorAndAClassBoundToItsOwnDerivedOne_AreCompiledBeforeTheirFirstCall()
    {
        CompileAhead.Start(typeof(CompileAheadTests).Assembly);
        var waited = Stopwatch.StartNew();
        while (!CompileAhead.Progress.IsDone)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(3), "compiling ahead never ended");
            Thread.Sleep(20);
        }

        // Neither subject may be called earlier in the process: a method already compiled by a
        // call would count as 0 as well.
        Assert.Equal([0, 0], [CompiledBy(SumOfCounted), CompiledBy(() => new Tied().Twice(2))]);
    }

    /// <summary>How many methods the runtime compiled on this thread for the first call.</summary>
    static long CompiledBy(Func<int> first)
    {
        // The count is for this thread alone, so that compiling on other threads does not disturb
        // it.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        first();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    static int SumOfCounted()
    {
        var sum = 0;
        foreach (var number in Counted())
            sum += number;
        return sum;
    }

    static IEnumerable<int> Counted()
    {
        yield return 1;
        yield return 2;
    }

    /// <summary>
    /// A generic class's method is compiled for a concrete type argument, here Bound&lt;Tied&gt;.
    /// </summary>
    abstract class Bound<TSelf>
        where TSelf : Bound<TSelf>
    {
        public int Twice(int number) => 2 * number;
    }

    sealed class Tied : Bound<Tied>;
}
