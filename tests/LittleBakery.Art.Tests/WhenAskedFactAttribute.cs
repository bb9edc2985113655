namespace LittleBakery.Art.Tests;

/// <summary>
/// A tool for looking or listening rather than a check: it runs only when the environment variable is "1",
/// and is reported as skipped otherwise instead of passing without doing anything.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WhenAskedFactAttribute : FactAttribute
{
    public WhenAskedFactAttribute(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) != "1")
        {
            Skip = $"writes files to look at or listen to; set {variable}=1 to run it";
        }
    }
}
