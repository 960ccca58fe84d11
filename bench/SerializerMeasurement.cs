/*
 * Times a full write and read of one chain of Units by two routes, the stream serializer and the
 * hand-written Baseline, and prints the best time of each and their ratio. Run first checks that
 * both routes give back an equal chain, then times them in alternating rounds. Unit is the data
 * for both and also tells the serializer how to write and read it, while Baseline spells out the
 * same fields itself. A change to Unit's fields therefore has to be made in Write, Read, Chain,
 * Same and Baseline alike.
 */
using System.Diagnostics;
using Stage;
using Vorn.Serialization;

namespace Bench;

/// <summary>
/// Writes and reads a payload of ten small linked objects with the stream serializer, against hand-written
/// BinaryWriter and BinaryReader code for the same fields, both reusing their buffers.
/// </summary>
internal sealed class SerializerMeasurement : IMeasurement
{
    private const int ObjectCount = 10;
    private const int PayloadsPerRound = 20_000;
    private const int Rounds = 15;

    public string Name => "serializer";

    public string Summary => "write and read a payload of ten small objects, against BinaryWriter";

    public void Run(string[] arguments)
    {
        var registry = new TypeCreatorStream<VeltoStreamSerializer>();
        // The id given here has to be the one that Unit.TypeID returns, and the delegate makes the
        // blank unit that Read fills.
        registry.AddType(Unit.Id, typeof(Unit), () => new Unit());
        var serializer = new VeltoStreamSerializer(registry, 256);
        var root = Unit.Chain(ObjectCount);
        var baseline = new Baseline();

        // Both sides must read back what they wrote, or the figure means nothing.
        if (!Unit.Same(root, RoundTrip(serializer, root)) || !Unit.Same(root, baseline.RoundTrip(root)))
            throw new InvalidOperationException("A round trip lost data.");

        // Each side keeps its fastest round, since interruptions only add time; starting from the
        // largest double lets the first round replace it. Taking the sides in turn within a round
        // spreads a slow spell of the machine over both.
        double ours = double.MaxValue, theirs = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            ours = Math.Min(ours, Time(() => RoundTrip(serializer, root)));
            theirs = Math.Min(theirs, Time(() => baseline.RoundTrip(root)));
        }

        // Turns the seconds of a round into nanoseconds a payload: 0.02 s over 20,000 payloads is
        // 1,000 ns. A ratio above 1 means that the stream serializer is the slower.
        Figure.Print("ns_per_payload", ours * 1e9 / PayloadsPerRound);
        Figure.Print("binarywriter_ns_per_payload", theirs * 1e9 / PayloadsPerRound);
        Figure.Print("ratio_to_binarywriter", ours / theirs);
    }

    /// <summary>
    /// One serializer does both halves, so the order matters: its own output is fed back in as
    /// input before anything is read.
    /// </summary>
    private static Unit RoundTrip(VeltoStreamSerializer serializer, Unit root)
    {
        serializer.Serialize(root);
        return serializer.SetBytes(serializer.GetBytes()).Deserialize<Unit>();
    }

    /// <summary>
    /// Seconds for a whole round, not for one payload. The cost of calling the delegate is in the
    /// figures of both sides.
    /// </summary>
    private static double Time(Func<Unit> roundTrip)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < PayloadsPerRound; i++)
            roundTrip();
        return watch.Elapsed.TotalSeconds;
    }

    private sealed class Unit : ISerializable<VeltoStreamSerializer>
    {
        public const int Id = 1;

        public int Number;
        public float Health;
        public Vector3 Position;
        public bool Alive;
        public Unit? Next;

        public int BufferIndex { get; set; }

        public int TypeID => Id;

        /// <summary>
        /// Builds from the tail so that each unit can be given its finished successor, and returns
        /// unit 0. A count of 3 makes units 2, 1 and 0 in that order; unit 2 has health 20 and no
        /// successor. The count must be at least 1, as 0 would return null.
        /// </summary>
        public static Unit Chain(int count)
        {
            Unit? next = null;
            for (var i = count - 1; i >= 0; i--)
            {
                next = new Unit
                {
                    Number = i,
                    Health = 10 * i,
                    Position = new Vector3(i, 1, -i),
                    Alive = i % 2 == 0,
                    Next = next,
                };
            }

            return next!;
        }

        /// <summary>
        /// Walks both chains in step and compares floats exactly, as a round trip must not change
        /// them.
        /// </summary>
        public static bool Same(Unit? a, Unit? b)
        {
            for (; a != null && b != null; a = a.Next, b = b.Next)
            {
                if (a.Number != b.Number || a.Health != b.Health || !a.Position.Equals(b.Position) ||
                    a.Alive != b.Alive)
                    return false;
            }

            // Both must end together, so a chain cut short does not pass as equal.
            return a == null && b == null;
        }

        /// <summary>
        /// Read takes the fields back in exactly this order, so the two methods must change
        /// together.
        /// </summary>
        public void Write(VeltoStreamSerializer writer)
        {
            writer.WriteInt(Number);
            writer.WriteFloat(Health);
            writer.Write(Position);
            writer.WriteBool(Alive);
            writer.WriteObject(Next);
        }

        public void Read(VeltoStreamSerializer reader)
        {
            Number = reader.ReadInt();
            Health = reader.ReadFloat();
            Position = reader.ReadVector3();
            Alive = reader.ReadBool();
            Next = reader.Read<Unit>();
        }

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }

    /// <summary>The same fields by hand: a count, then each object's fields and the index of the next one.</summary>
#pragma warning disable CA1001 // Memory streams and their readers and writers hold nothing to release.
    private sealed class Baseline
#pragma warning restore CA1001
    {
        private readonly MemoryStream _output = new();
        private readonly BinaryWriter _writer;
        private readonly MemoryStream _input = new();
        private readonly BinaryReader _reader;

        public Baseline()
        {
            _writer = new BinaryWriter(_output);
            _reader = new BinaryReader(_input);
        }

        public Unit RoundTrip(Unit root)
        {
            // Empties the stream but keeps its capacity, so later payloads need not grow it again.
            _output.SetLength(0);
            var count = 0;
            // The count goes ahead of the units because the reading half sizes its arrays from it.
            for (var unit = root; unit != null; unit = unit.Next)
                count++;
            _writer.Write(count);
            var index = 0;
            for (var unit = root; unit != null; unit = unit.Next, index++)
            {
                _writer.Write(unit.Number);
                _writer.Write(unit.Health);
                _writer.Write(unit.Position.X);
                _writer.Write(unit.Position.Y);
                _writer.Write(unit.Position.Z);
                _writer.Write(unit.Alive);
                // The link is the position of the next unit, with -1 for none: ten units write 1
                // to 9 and then -1.
                _writer.Write(unit.Next == null ? -1 : index + 1);
            }

            _writer.Flush();
            // Copies just the written part: 4 bytes of count and 25 for each unit, so 254 for ten.
            var bytes = _output.ToArray();

            _input.SetLength(0);
            _input.Write(bytes);
            // Writing left the position at the end, where there would be nothing to read.
            _input.Position = 0;
            var units = new Unit[_reader.ReadInt32()];
            for (var i = 0; i < units.Length; i++)
                units[i] = new Unit();
            var nexts = new int[units.Length];
            for (var i = 0; i < units.Length; i++)
            {
                var unit = units[i];
                unit.Number = _reader.ReadInt32();
                unit.Health = _reader.ReadSingle();
                // C# evaluates the arguments from left to right, which keeps the reads in the
                // order X, Y, Z.
                unit.Position = new Vector3(_reader.ReadSingle(), _reader.ReadSingle(), _reader.ReadSingle());
                unit.Alive = _reader.ReadBoolean();
                nexts[i] = _reader.ReadInt32();
            }

            // Links are set in a pass of their own, once all the indices have been read: unit 0
            // with index 1 gets units[1], and a negative index gives null.
            for (var i = 0; i < units.Length; i++)
                units[i].Next = nexts[i] < 0 ? null : units[nexts[i]];
            // The root was written first, so it is at index 0; this relies on a chain of at least
            // one unit.
            return units[0];
        }
    }
}
