using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Client.EditorTests;

/// <summary>Assertions for checks run by hand inside the game: they count, log what fails, and sum up.</summary>
public static class TestFramework
{
    /// <summary>The name that asks for the calling method's own.</summary>
    public const string UnknownName = "unknow";

    public static int testCompleteCount { get; private set; }

    public static int testFailedCount { get; private set; }

    public static void ShouldBe<T>(T value, T expected)
    {
        if (EqualityComparer<T>.Default.Equals(value, expected))
        {
            testCompleteCount++;
            return;
        }
        Log.Error($"Ожидалось, что значение {typeof(T).Name} будет {expected}, но оно равно {value}");
        testFailedCount++;
    }

    public static void ShouldBe(float value, float expected)
    {
        if (Approximately(value, expected))
        {
            testCompleteCount++;
            return;
        }
        Log.Error($"Ожидалось, что значение float будет {expected}, но оно равно {value}");
        testFailedCount++;
    }

    /// <summary>Equal but for the rounding of a few last bits.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Logs the sum of the assertions since the last, and starts counting afresh.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void PrintResult(string testName = UnknownName)
    {
        if (testName == UnknownName && new StackFrame(1).GetMethod() is { } caller)
            testName = $"{caller.DeclaringType?.Name}/{caller.Name}";

        if (testFailedCount == 0)
            Log.Info($"Тест '{testName}' пройден.\nКол-во успешных утверждений: {testCompleteCount}.");
        else
            Log.Error(
                $"Тест '{testName}' не пройден.\nКол-во ошибок: {testFailedCount}.\nКол-во успешных утверждений: {testCompleteCount}."
            );
        (testCompleteCount, testFailedCount) = (0, 0);
    }
}
