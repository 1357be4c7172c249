/*
 * Seeds a temporary database, prints the query plans for it, then starts a local server on the
 * same folder and times two ranking requests over HTTP. Run holds the order together: seeding
 * closes its database before the plans are read, and the server starts last. Cleanup goes the
 * other way, with the server stopped before the folder is deleted. Median does the timing and
 * stops the run on a bad reply, so a verdict is printed only when both paths answered properly.
 */
using System.Diagnostics;
using System.Globalization;
using Bench.Probes;
using LocalServer;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace Bench.Server;

/// <summary>
/// Both ranking requests over HTTP against a local server holding 100,000 members on one server and 2,000 clans;
/// the median round trip of each, and the query plans of the ranking queries.
/// </summary>
internal static class RankingBenchmark
{
    private const int Members = 100_000, Clans = 2_000, Rounds = 40, WarmUp = 3;
    private const double TargetMilliseconds = 50;
    private const string ServerId = "1";

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-ranking-");
        try
        {
            using (var database = ServerDatabase.Open(folder.FullName)) database.RunAsync(Seed).GetAwaiter().GetResult();
            PrintPlans(Path.Combine(folder.FullName, ServerDatabase.FileName));
            // Port 0 conventionally asks for any free port, so the client below takes its address
            // from the running server instead of assuming one.
            var server = LocalServerHost.StartAsync(new LocalServerOptions { Port = 0, DataDirectory = folder.FullName }).GetAwaiter().GetResult();
            try
            {
                using var http = new HttpClient { BaseAddress = server.GameBaseAddress };
                // The bench's own composition, against a server on the real clock: request times must agree with it.
#pragma warning disable RS0030
                var clock = TimeProvider.System;
#pragma warning restore RS0030
                var user = Median(http, clock, "rank/user.php");
                var clan = Median(http, clock, "rank/clan.php");
                Verdict.AtMost("ranking personal request with 100000 members", user, "ms", TargetMilliseconds, "F1");
                Verdict.AtMost("ranking clan request with 100000 members", clan, "ms", TargetMilliseconds, "F1");
            }
            finally
            {
                // The server has to stop before the outer finally block deletes the data folder it
                // works in.
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            return 0;
        }
        finally
        {
            // Disposed SQLite connections go back to a pool that can keep the database file open.
            // Clearing the pools releases those handles; otherwise deleting the folder can fail on
            // Windows.
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sends 43 requests one after another, drops the first 3 and returns the median of the other
    /// 40 in milliseconds.
    /// </summary>
    private static double Median(HttpClient http, TimeProvider clock, string path)
    {
        var times = new List<double>();
        for (var round = 0; round < WarmUp + Rounds; round++)
        {
            // Each round builds a new form, numbered 1 to 43, before the watch starts, so
            // composing it is not part of the measured time.
            using var body = SignedForm.Common(clock, ServerId, "bench-device", round + 1);
            var watch = Stopwatch.StartNew();
            using var reply = http.PostAsync(path, body).GetAwaiter().GetResult();
            var text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            watch.Stop();
            // Checks the result code in the body as well as the HTTP status, so a quick error
            // reply cannot pass as a fast ranking. The message quotes at most 200 characters of
            // the answer.
            if (!reply.IsSuccessStatusCode || !text.StartsWith("{\"resultCode\":200", StringComparison.Ordinal))
                throw new InvalidOperationException($"{path} answered {(int)reply.StatusCode}: {text[..Math.Min(200, text.Length)]}");
            if (round >= WarmUp) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"  {path,-14} median {times[times.Count / 2],6:F1} ms, slowest {times[^1],6:F1} ms over {Rounds} requests");
        // With 40 sorted times this is index 20, the upper of the two middle values, not their
        // average.
        return times[times.Count / 2];
    }

    // Challenge levels and scores spread so the top list and every place count are real work.
    private static int Seed(SqliteTransaction transaction)
    {
        // The fixed seed repeats the same sequence of values on each run with the same runtime,
        // which keeps results comparable. Adding or reordering a draw changes the values after it.
        var random = new Random(7);
        using (var clans = transaction.Connection!.CreateCommand())
        {
            // Microsoft.Data.Sqlite refuses to execute a command that lacks the connection's open
            // transaction, so both insert commands are given it.
            clans.Transaction = transaction;
            clans.CommandText = "INSERT INTO clans (name, message, member_max_count, raid_damage, raid_level, contribute_points) VALUES ($name, '', 30, $damage, $level, $points)";
            // The parameters are created once and only their values change per row, so one command
            // serves all the inserts.
            var name = clans.Parameters.Add("$name", SqliteType.Text);
            var damage = clans.Parameters.Add("$damage", SqliteType.Text);
            var level = clans.Parameters.Add("$level", SqliteType.Integer);
            var points = clans.Parameters.Add("$points", SqliteType.Integer);
            for (var i = 0; i < Clans; i++)
            {
                name.Value = "clan" + i.ToString(CultureInfo.InvariantCulture);
                // Damage is stored as text without leading zeros, which the clan ordering in
                // PrintPlans depends on.
                damage.Value = random.NextInt64(0, 10_000_000_000).ToString(CultureInfo.InvariantCulture);
                level.Value = random.Next(0, 50);
                points.Value = random.Next(0, 5000);
                clans.ExecuteNonQuery();
            }
        }
        using (var members = transaction.Connection!.CreateCommand())
        {
            members.Transaction = transaction;
            members.CommandText = $"""
                INSERT INTO {MemberTable.Name} (server_id, device_id, created_at, last_play_at, nickname, "level", challenge_best_level, "score", clan_id)
                VALUES ($server, $device, '2026-01-01 00:00:00', '2026-01-01 00:00:00', $nick, $level, $best, $score, $clan)
                """;
            members.Parameters.AddWithValue("$server", ServerId);
            var device = members.Parameters.Add("$device", SqliteType.Text);
            var nick = members.Parameters.Add("$nick", SqliteType.Text);
            var level = members.Parameters.Add("$level", SqliteType.Integer);
            var best = members.Parameters.Add("$best", SqliteType.Integer);
            var score = members.Parameters.Add("$score", SqliteType.Text);
            var clan = members.Parameters.Add("$clan", SqliteType.Integer);
            for (var i = 0; i < Members; i++)
            {
                device.Value = "device" + i.ToString(CultureInfo.InvariantCulture);
                nick.Value = "player" + i.ToString(CultureInfo.InvariantCulture);
                level.Value = random.Next(0, 400);
                // Levels run from 0 to 300, so the sample place query for levels above 150 counts
                // about half of the members.
                best.Value = random.Next(0, 301);
                score.Value = random.Next(0, 2400).ToString(CultureInfo.InvariantCulture);
                // Every third member, 33,334 in all, gets a clan id from 1 to 2,000, about 17
                // members per clan; the others get -1.
                clan.Value = i % 3 == 0 ? random.Next(1, Clans + 1) : -1;
                members.ExecuteNonQuery();
            }
        }
        // All rows are committed together, which spares SQLite a separate commit for each of the
        // 102,000 inserts.
        transaction.Commit();
        return Members;
    }

    /// <summary>
    /// Opens the seeded file read-only and explains fixed sample queries, with literals such as
    /// member 5 or clans 1 to 3 in place of request values.
    /// </summary>
    private static void PrintPlans(string file)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        Plan(connection, "personal top list", $"""
            SELECT m.mb_no FROM {MemberTable.Name} m LEFT JOIN clans c ON c.clan_id = m.clan_id WHERE m.server_id = '1'
            ORDER BY m.challenge_best_level DESC, CAST(m."score" AS INTEGER) DESC, m.mb_no LIMIT 100
            """);
        // Ordering by text length first and text second sorts the damage strings as numbers:
        // "1200" comes before "950" because it is longer, although plain text order would put
        // "950" first.
        Plan(connection, "clan top list", $"""
            SELECT c.clan_id FROM clans c WHERE EXISTS (SELECT 1 FROM {MemberTable.Name} m WHERE m.clan_id = c.clan_id AND m.server_id = '1')
            ORDER BY c.contribute_points / 10 + c.raid_level + c.prev_raid_level DESC, length(c.raid_damage) DESC, c.raid_damage DESC, c.clan_id LIMIT 100
            """);
        Plan(connection, "members of the listed clans", $"""
            SELECT m.clan_id, m.mb_no FROM {MemberTable.Name} m LEFT JOIN clan_stats s ON s.mb_no = m.mb_no
            WHERE m.clan_id IN (SELECT value FROM json_each('[1,2,3]')) ORDER BY m.clan_id, m.clan_position DESC, m.mb_no
            """);
        Plan(connection, "challenge place", $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = '1' AND mb_no <> 5 AND \"challenge_best_level\" > 150");
        // Scores are stored as text, so the cast is needed for a numeric comparison; as text,
        // "900" would count as above "1200".
        Plan(connection, "story place", $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = '1' AND mb_no <> 5 AND CAST(\"score\" AS INTEGER) > 1200");
    }

    private static void Plan(SqliteConnection connection, string what, string query)
    {
        using var command = connection.CreateCommand();
        // This prefix makes SQLite describe how it would run the query, without returning the
        // query's own rows.
        command.CommandText = "EXPLAIN QUERY PLAN " + query;
        using var reader = command.ExecuteReader();
        // Column 3 holds the readable detail of each plan row. The parent ids are not read, so
        // nested steps come out as one flat list.
        var steps = new List<string>();
        while (reader.Read()) steps.Add(reader.GetString(3));
        Console.WriteLine($"  plan, {what}: {string.Join(" | ", steps)}");
    }
}
