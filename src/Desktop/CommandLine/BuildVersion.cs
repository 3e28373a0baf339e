using System.Reflection;

namespace Hookline.Desktop.CommandLine;

/// <summary>
/// The version line of <c>hookline --version</c>. The build stamps the assembly's informational version as
/// "&lt;version&gt;+&lt;commit&gt;" when it runs in a git checkout; a build from plain sources has the version only.
/// </summary>
public static class BuildVersion
{
    const int ShortCommit = 12;

    public static string Line => Describe(typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    public static string Describe(string? informationalVersion)
    {
        string text = string.IsNullOrWhiteSpace(informationalVersion) ? "unknown" : informationalVersion.Trim();
        int plus = text.IndexOf('+');
        string version = plus < 0 ? text : text[..plus];
        string commit = plus < 0 || plus == text.Length - 1 ? "unknown" : text[(plus + 1)..];
        if (commit.Length > ShortCommit) commit = commit[..ShortCommit];
        return $"hookline {version} (commit {commit})";
    }
}
