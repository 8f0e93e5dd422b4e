using System.Text.Json.Serialization;

namespace Nimbro.Model;

/// <summary>The stages of a quest and the progress through them. Goals and progress count from the quest's start.</summary>
public class QuestStage
{
    const string LogTag = nameof(QuestStage);

    /// <summary>The goal functions that a saved quest may name, by owner and name. A save never selects other code.</summary>
    static readonly Dictionary<(string? Owner, string? Name), Func<int, int>> GoalFunctions = new()
    {
        [("Quillory.QuestsManager", "CalculateStageNumber")] = Quillory.QuestsManager.CalculateStageNumber,
    };

    Func<int, int>? goalFunction;

    public QuestStage()
    {
    }

    public QuestStage(int total, int benchmark, int value) => (TotalStage, Benchmark, CurrentStage) = (total, benchmark, value);

    public QuestStage(int total, string assemblyName, string methodName) =>
        (TotalStage, UseDefaultFormula, AssemblyName, MethodName) = (total, false, assemblyName, methodName);

    public int TotalStage { get; set; }

    /// <summary>How many stages are complete.</summary>
    public int CurrentStage { get; set; }

    /// <summary>How many stages have had their reward collected.</summary>
    public int CollectIndex { get; set; }

    public int CurrentValue { get; set; }

    /// <summary>Goals rise in steps of <see cref="Benchmark"/>; otherwise the named function gives them.</summary>
    public bool UseDefaultFormula { get; set; } = true;

    public int Benchmark { get; set; }

    public string? AssemblyName { get; set; }

    public string? MethodName { get; set; }

    /// <summary>The reward of each stage.</summary>
    public Dictionary<string, int> Reward { get; set; } = [];

    [JsonIgnore]
    public int CurrentStageTotal => Goal(CurrentStage);

    [JsonIgnore]
    public int DisplayTotal => Goal(CollectIndex);

    [JsonIgnore]
    public int DisplayValue => IsEnableCollect ? DisplayTotal : CurrentValue;

    [JsonIgnore]
    public bool IsCompleted => CurrentStage >= TotalStage;

    [JsonIgnore]
    public bool IsEnableCollect => CollectIndex < CurrentStage;

    /// <summary>
    /// Brings saved counts back within the stages: no stage beyond the last, no reward collected twice, no negative
    /// reward, and a fixed step of at least one, so that every stage asks for progress.
    /// </summary>
    public void KeepInRange()
    {
        TotalStage = Math.Max(0, TotalStage);
        CurrentStage = Math.Clamp(CurrentStage, 0, TotalStage);
        CollectIndex = Math.Clamp(CollectIndex, 0, CurrentStage);
        CurrentValue = Math.Max(0, CurrentValue);
        Benchmark = UseDefaultFormula ? Math.Max(1, Benchmark) : Benchmark;
        foreach (var (kind, amount) in Reward)
            Reward[kind] = Math.Max(0, amount);
    }

    /// <summary>The named function's goal for a stage.</summary>
    public int Calculate(int stage) => (goalFunction ??= FindGoalFunction())(stage);

    /// <summary>Takes the next uncollected reward, which the caller must not change; empty when there is none.</summary>
    public Dictionary<string, int> Collect()
    {
        if (!IsEnableCollect)
            return [];

        CollectIndex++;
        return Reward;
    }

    int Goal(int stage) => UseDefaultFormula ? Benchmark * (stage + 1) : Calculate(stage);

    Func<int, int> FindGoalFunction()
    {
        if (GoalFunctions.TryGetValue((AssemblyName, MethodName), out var function))
            return function;

        var ownerIsKnown = GoalFunctions.Keys.Any(key => key.Owner == AssemblyName);
        Log.Error(LogTag, ownerIsKnown ? $"获取方法[{MethodName}]失败" : $"获取类型[{AssemblyName}]失败");
        return _ => int.MaxValue; // out of reach, so that a damaged quest pays nothing
    }
}
