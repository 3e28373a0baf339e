using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hookline.Game;

/// <summary>
/// The binary form of a <see cref="GhostRun"/>, little-endian:
/// <code>
/// "HLGH"  u16 version  u16 key length  key (UTF-8)  u64 course fingerprint  f32 step seconds  f32 finish seconds
/// i32 pose count  poses  u32 checksum (the first four bytes of the SHA-256 of everything before it)
/// </code>
/// A pose is a flags byte (bit 0 pulling, bit 1 gliding, bit 7 absolute), then the position in millimetres, as
/// three i32 when absolute (the first pose, and after a jump such as a revive) or else as three i16 steps from the
/// previous pose, then the facing as a u16 share of a full turn: 9 bytes a step in the usual case. Steps are taken
/// between quantised positions, so no error adds up along the run.
/// </summary>
public static class GhostFile
{
    public const ushort Version = 1;
    public const int MaxKeyBytes = 256;

    const uint Magic = 0x48474C48; // "HLGH" read as a little-endian u32
    /// <summary>Fingerprint, step, finish time and pose count.</summary>
    const int AfterKeyBytes = 8 + 4 + 4 + 4;
    const int HeaderFixedBytes = 4 + 2 + 2 + AfterKeyBytes;
    const int ChecksumBytes = 4;
    const int AbsolutePoseBytes = 1 + 12 + 2;
    const int StepPoseBytes = 1 + 6 + 2;
    const float UnitsPerMetre = 1000f;
    const float TurnsPerDegree = 65536f / 360f;
    const byte Pulling = 1, Gliding = 2, Absolute = 0x80;
    const string Damaged = "the file is damaged";

    /// <summary>The largest file a run can give (used to refuse oversized files before reading them).</summary>
    public const int MaxBytes = HeaderFixedBytes + MaxKeyBytes + GhostRun.MaxSamples * AbsolutePoseBytes + ChecksumBytes;

    /// <summary>The file's bytes for <paramref name="run"/>.</summary>
    public static byte[] Encode(GhostRun run)
    {
        byte[] key = Encoding.UTF8.GetBytes(run.LevelKey);
        if (key.Length > MaxKeyBytes) throw new ArgumentException("level key too long", nameof(run));
        var bytes = new byte[HeaderFixedBytes + key.Length + PosesBytes(run) + ChecksumBytes];
        var w = new Writer(bytes);
        w.U32(Magic);
        w.U16(Version);
        w.U16((ushort)key.Length);
        w.Bytes(key);
        w.U64(run.Fingerprint);
        w.F32(run.StepSeconds);
        w.F32(run.FinishTime);
        w.I32(run.Count);
        var previous = (x: 0, y: 0, z: 0);
        for (int i = 0; i < run.Count; i++) previous = WritePose(ref w, run[i], previous, first: i == 0);
        w.U32(Checksum(bytes.AsSpan(0, w.position)));
        return bytes;
    }

    /// <summary>The poses' bytes, so that the file is made at its size at once.</summary>
    static int PosesBytes(GhostRun run)
    {
        int total = 0;
        var previous = (x: 0, y: 0, z: 0);
        for (int i = 0; i < run.Count; i++)
        {
            var q = Quantised(run[i]);
            total += i == 0 || !IsStep(q, previous) ? AbsolutePoseBytes : StepPoseBytes;
            previous = q;
        }
        return total;
    }

    static (int x, int y, int z) WritePose(ref Writer w, in GhostPose pose, (int x, int y, int z) previous, bool first)
    {
        var q = Quantised(pose);
        bool absolute = first || !IsStep(q, previous);
        w.U8((byte)((pose.pulling ? Pulling : 0) | (pose.gliding ? Gliding : 0) | (absolute ? Absolute : 0)));
        if (absolute)
        {
            w.I32(q.x); w.I32(q.y); w.I32(q.z);
        }
        else
        {
            w.I16((short)(q.x - previous.x)); w.I16((short)(q.y - previous.y)); w.I16((short)(q.z - previous.z));
        }
        w.U16((ushort)(int)MathF.Round(Mathf.Repeat(pose.Yaw, 360f) * TurnsPerDegree));
        return q;
    }

    static (int x, int y, int z) Quantised(in GhostPose pose) =>
        (Quantise(pose.position.X), Quantise(pose.position.Y), Quantise(pose.position.Z));

    static bool IsStep((int x, int y, int z) q, (int x, int y, int z) previous) =>
        FitsStep(q.x - previous.x) && FitsStep(q.y - previous.y) && FitsStep(q.z - previous.z);

    static int Quantise(float metres) => (int)Math.Clamp(MathF.Round(metres * UnitsPerMetre), int.MinValue / 2, int.MaxValue / 2);

    static bool FitsStep(int delta) => delta >= short.MinValue && delta <= short.MaxValue;

    /// <summary>
    /// The run in <paramref name="bytes"/>, or null with the reason it cannot be used: damaged (cut short, altered,
    /// not a ghost file), written by another format version, or recorded for another level or a changed course.
    /// Never throws.
    /// </summary>
    public static GhostRun Decode(ReadOnlySpan<byte> bytes, string levelKey, ulong fingerprint, out string problem)
    {
        problem = Check(bytes, out var body);
        if (problem != null) return null;
        var r = new Reader(body);
        int keyLength = r.U16();
        if (keyLength > MaxKeyBytes || !r.Has(keyLength + AfterKeyBytes))
        {
            problem = Damaged;
            return null;
        }
        string key = Encoding.UTF8.GetString(r.Bytes(keyLength));
        ulong print = r.U64();
        float step = r.F32(), finish = r.F32();
        int count = r.I32();
        if (key != levelKey) problem = $"it was recorded on another level (\"{key}\")";
        else if (print != fingerprint) problem = "the level has changed since it was recorded";
        else if (!(step > 0f && step < 1f) || !(finish > 0f && float.IsFinite(finish)) || count < 1 || count > GhostRun.MaxSamples)
            problem = Damaged;
        if (problem != null) return null;
        var run = new GhostRun(count);
        run.Begin(key, print, step);
        var previous = (x: 0, y: 0, z: 0);
        for (int i = 0; i < count; i++)
        {
            if (!ReadPose(ref r, ref previous, out var pose))
            {
                problem = Damaged;
                return null;
            }
            run.Add(pose);
        }
        if (!r.AtEnd)
        {
            problem = Damaged;
            return null;
        }
        run.Finish(finish);
        return run;
    }

    /// <summary>Magic, version and checksum; null when they hold, with <paramref name="body"/> the part after the version.</summary>
    static string Check(ReadOnlySpan<byte> bytes, out ReadOnlySpan<byte> body)
    {
        body = default;
        if (bytes.Length < HeaderFixedBytes + ChecksumBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            return Damaged;
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version) return $"it was written in ghost format {version}, this build reads format {Version}";
        var signed = bytes[..^ChecksumBytes];
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[^ChecksumBytes..]) != Checksum(signed)) return Damaged;
        body = signed[6..];
        return null;
    }

    static bool ReadPose(ref Reader r, ref (int x, int y, int z) previous, out GhostPose pose)
    {
        pose = default;
        if (!r.Has(1)) return false;
        byte flags = r.U8();
        bool absolute = (flags & Absolute) != 0;
        if (!r.Has(absolute ? AbsolutePoseBytes - 1 : StepPoseBytes - 1)) return false;
        previous = absolute
            ? (r.I32(), r.I32(), r.I32())
            : (previous.x + r.I16(), previous.y + r.I16(), previous.z + r.I16());
        float yaw = r.U16() / TurnsPerDegree;
        var position = new Vector3(previous.x, previous.y, previous.z) / UnitsPerMetre;
        pose = new GhostPose(position, yaw, (flags & Pulling) != 0, (flags & Gliding) != 0);
        return true;
    }

    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return BinaryPrimitives.ReadUInt32LittleEndian(hash);
    }

    ref struct Writer(byte[] bytes)
    {
        readonly Span<byte> span = bytes;
        public int position;

        public void U8(byte v) => span[position++] = v;
        public void U16(ushort v) { BinaryPrimitives.WriteUInt16LittleEndian(span[position..], v); position += 2; }
        public void I16(short v) { BinaryPrimitives.WriteInt16LittleEndian(span[position..], v); position += 2; }
        public void U32(uint v) { BinaryPrimitives.WriteUInt32LittleEndian(span[position..], v); position += 4; }
        public void I32(int v) { BinaryPrimitives.WriteInt32LittleEndian(span[position..], v); position += 4; }
        public void U64(ulong v) { BinaryPrimitives.WriteUInt64LittleEndian(span[position..], v); position += 8; }
        public void F32(float v) { BinaryPrimitives.WriteSingleLittleEndian(span[position..], v); position += 4; }
        public void Bytes(ReadOnlySpan<byte> v) { v.CopyTo(span[position..]); position += v.Length; }
    }

    /// <summary>Reads without bounds checks of its own: callers ask <see cref="Has"/> before each part.</summary>
    ref struct Reader(ReadOnlySpan<byte> span)
    {
        readonly ReadOnlySpan<byte> span = span;
        int position;

        public bool AtEnd => position == span.Length;
        public bool Has(int count) => span.Length - position >= count;
        public byte U8() => span[position++];
        public ushort U16() { var v = BinaryPrimitives.ReadUInt16LittleEndian(span[position..]); position += 2; return v; }
        public short I16() { var v = BinaryPrimitives.ReadInt16LittleEndian(span[position..]); position += 2; return v; }
        public int I32() { var v = BinaryPrimitives.ReadInt32LittleEndian(span[position..]); position += 4; return v; }
        public ulong U64() { var v = BinaryPrimitives.ReadUInt64LittleEndian(span[position..]); position += 8; return v; }
        public float F32() { var v = BinaryPrimitives.ReadSingleLittleEndian(span[position..]); position += 4; return v; }
        public ReadOnlySpan<byte> Bytes(int count) { var v = span.Slice(position, count); position += count; return v; }
    }
}
