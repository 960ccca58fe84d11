/*
 * Tests the serializer with random object graphs and with randomly damaged payloads. The first
 * test writes and reads generated graphs and compares them by Shape, which turns a graph into a
 * list that also captures sharing and cycles. The second damages one good payload in many ways,
 * accepts a result or a listed exception, and then reads the good payload again. Both keep one
 * serializer throughout, so state left by one round would spoil a later one.
 */
using System.Globalization;
using CsCheck;
using Vorn.Serialization;
using static Vorn.Tests.Serialization.Streams;

namespace Vorn.Tests.Serialization;

public class StreamFuzzTests
{
    /// <summary>
    /// Makes 1 to 12 specs of value, name, left index and right index. The count is drawn first
    /// because the indexes must stay below it; -1 stands for no reference.
    /// </summary>
    private static readonly Gen<Node> Graphs =
        Gen.Int[1, 12].SelectMany(count => Gen.Select(
                Gen.Int, Gen.String[Gen.Char.AlphaNumeric, 0, 6].Null(0.3), Gen.Int[-1, count - 1],
                Gen.Int[-1, count - 1])
            .Array[count])
        .Select(specs =>
        {
            // All nodes exist before any is linked, since an index may point forward or at the
            // node itself.
            var nodes = specs.Select(spec => new Node { Value = spec.Item1, Name = spec.Item2 }).ToArray();
            for (var i = 0; i < nodes.Length; i++)
            {
                nodes[i].Left = specs[i].Item3 < 0 ? null : nodes[specs[i].Item3];
                nodes[i].Right = specs[i].Item4 < 0 ? null : nodes[specs[i].Item4];
            }

            // Nodes that the first one cannot reach take no part in the sample.
            return nodes[0];
        });

    /// <summary>The graph reachable from root, numbered in first-visit order, so identity is compared too.</summary>
    private static List<(int, string?, int, int)> Shape(Node root)
    {
        var order = new List<Node> { root };
        var index = new Dictionary<Node, int>(ReferenceEqualityComparer.Instance) { [root] = 0 };
        int Visit(Node? node)
        {
            if (node == null)
                return -1;
            if (!index.TryGetValue(node, out var at))
            {
                // The count is taken before the node is added, so it equals the node's position in
                // order.
                at = index[node] = order.Count;
                order.Add(node);
            }

            return at;
        }

        var shape = new List<(int, string?, int, int)>();
        // Visit appends to order during this loop, so the end moves until no new node turns up.
        // One child used as both Left and Right gives the root 1 and 1; two equal children give 1
        // and 2.
        for (var i = 0; i < order.Count; i++)
            shape.Add((order[i].Value, order[i].Name, Visit(order[i].Left), Visit(order[i].Right)));
        return shape;
    }

    [Fact]
    public void Random_graphs_round_trip_with_their_shared_and_cyclic_references()
    {
        // One serializer for every sample, as the game reuses its one: each payload must leave it clean.
        var serializer = Serializer(16);
        // One thread is required because the samples share the serializer and its buffer.
        Graphs.Sample(root =>
        {
            var read = serializer.SetBytes(serializer.Write(root)).Deserialize<Node>();
            Assert.Equal(Shape(root), Shape(read));
        }, threads: 1);
    }

    /// <summary>
    /// Matched by exact type, so a subclass such as ArgumentOutOfRangeException would fail the
    /// test.
    /// </summary>
    private static readonly Type[] ExpectedFailures =
    [
        typeof(IndexOutOfRangeException), typeof(InvalidCastException), typeof(ArgumentException),
        typeof(NullReferenceException),
    ];

    [Fact]
    public void Damaged_payloads_read_or_raise_and_the_next_good_payload_reads()
    {
        var serializer = Serializer();
        var trap = new Trap();
        trap.Sprung += trap.Spring;
        var graph = new Node { Value = 1, Name = "root", Left = new Node { Value = 2, Name = "leaf" } };
        // Sharing the leaf lets Shape detect a good payload that reads back with two copies.
        graph.Right = graph.Left;
        serializer.Serialize(new ISerializable<TestSerializer>[] { graph, new Numbers { Items = [5, 6, 7] }, trap });
        var good = serializer.GetBytes();
        // The fixed seed makes a failing round repeatable by its number.
        var random = new Random(20240611);

        for (var round = 0; round < 2000; round++)
        {
            // Even rounds cut the payload to a length from 0 up to one byte short; odd rounds keep
            // the length and overwrite bytes.
            var damaged = round % 2 == 0 ? good[..random.Next(good.Length)] : (byte[])good.Clone();
            if (round % 2 == 1)
            {
                // One to four hits, which may repeat a position or write the byte already there,
                // so a damaged payload can still read without error.
                for (var hits = random.Next(1, 5); hits > 0; hits--)
                    damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            }

            // Taken after the copy is made, so the limit below covers the read and its exception,
            // and a forged count cannot lead to a huge array unnoticed.
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                serializer.SetBytes(damaged).DeserializeArray<ISerializable<TestSerializer>>();
            }
            catch (Exception error) when (ExpectedFailures.Contains(error.GetType()))
            {
            }

            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000,
                string.Create(CultureInfo.InvariantCulture, $"round {round}"));
            var read = serializer.SetBytes(good).DeserializeArray<ISerializable<TestSerializer>>();
            Assert.Equal(Shape(graph), Shape((Node)read[0]));
            Assert.Equal([5, 6, 7], ((Numbers)read[1]).Items!);
        }
    }
}
