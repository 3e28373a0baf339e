using System.Security.Cryptography;
using System.Text;
using Hookline.Engine.Hosting;

namespace Hookline.Content.Daily;

/// <summary>
/// Names the build of everything a day's proof depends on: the generator and the course builders (this
/// assembly), the game's rules and the built-in player's aim, and the engine with its physics. The compiler gives
/// each assembly a new module id whenever its code changes, so proofs kept from another build are proven again.
/// </summary>
public static class ProofFingerprint
{
    /// <summary>Raised when the way proofs are made or kept changes without a code change in these assemblies.</summary>
    const int Version = 1;

    public static readonly string Current = Of(typeof(CourseProof), typeof(Tamsel), typeof(Runtime));

    static string Of(params Type[] parts)
    {
        var text = new StringBuilder("daily-proof/").Append(Version);
        foreach (var part in parts) text.Append('/').Append(part.Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }
}
