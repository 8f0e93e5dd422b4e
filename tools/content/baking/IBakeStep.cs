namespace Lexora.Content;

/// <summary>One kind of asset. A step runs only when its inputs or the packages have changed, or an output is missing.</summary>
public interface IBakeStep
{
    string Name { get; }

    /// <summary>Files and folders, from the checkout's root, that decide the result: the step's own code among them.</summary>
    IEnumerable<string> Inputs { get; }

    /// <summary>Files and folders under the assets folder that only this step writes. They are removed before it runs.</summary>
    IEnumerable<string> Outputs { get; }

    void Run(Workspace workspace);
}
