/*
 * Prepares the social part of the database by running a fixed list of statements in order.
 * ServerDatabase.Open calls EnsureCreated each time it opens the file, before the connection is
 * used for any work, so the statements have to be repeatable: tables are created only when
 * missing, and the updates after them touch only over-long damage text. A table that already
 * exists is left as it is, so a column added to a CREATE statement here does not reach an existing
 * database by itself.
 */
using LocalServer.Protocol;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Social;

/// <summary>Creates the tables of clans, mail, purchases and account transfers.</summary>
public static class SocialTables
{
    /// <summary>
    /// Order matters: the updates at the end fail if their tables have not been created yet.
    /// Several keys carry rules that inserts rely on: a coupon code is stored once per member, a
    /// purchase once per transaction_id, and raids, stats and transfers hold one row per member.
    /// AUTOINCREMENT keeps SQLite from reusing the id of a deleted row, so an old clan id left in
    /// another table cannot come to mean a newer clan.
    /// </summary>
    private static readonly string[] Statements =
    [
        """
        CREATE TABLE IF NOT EXISTS clans (
            clan_id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            message TEXT NOT NULL,
            mark_index INTEGER NOT NULL DEFAULT 0,
            min_level INTEGER NOT NULL DEFAULT 0,
            member_max_count INTEGER NOT NULL,
            dia INTEGER NOT NULL DEFAULT 0,
            raid_damage TEXT NOT NULL DEFAULT '0',
            raid_level INTEGER NOT NULL DEFAULT 0,
            prev_raid_level INTEGER NOT NULL DEFAULT 0,
            contribute_points INTEGER NOT NULL DEFAULT 0)
        """,
        """
        CREATE TABLE IF NOT EXISTS clan_chats (
            chat_id INTEGER PRIMARY KEY AUTOINCREMENT,
            clan_id INTEGER NOT NULL,
            mb_no INTEGER NOT NULL,
            nickname TEXT NOT NULL,
            message TEXT NOT NULL,
            damage TEXT NOT NULL,
            donate_cash INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS clan_invites (
            clan_id INTEGER NOT NULL,
            mb_no INTEGER NOT NULL,
            PRIMARY KEY (clan_id, mb_no))
        """,
        """
        CREATE TABLE IF NOT EXISTS clan_stats (
            mb_no INTEGER PRIMARY KEY,
            damage TEXT NOT NULL DEFAULT '0',
            contribute_points INTEGER NOT NULL DEFAULT 0,
            next_raid_at INTEGER NOT NULL DEFAULT 0)
        """,
        """
        CREATE TABLE IF NOT EXISTS clan_raids (
            mb_no INTEGER PRIMARY KEY,
            started_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS mails (
            mail_id INTEGER PRIMARY KEY AUTOINCREMENT,
            mb_no INTEGER NOT NULL,
            sender TEXT NOT NULL,
            mail_type INTEGER NOT NULL,
            coin TEXT NOT NULL DEFAULT '0',
            dia INTEGER NOT NULL DEFAULT 0,
            mask_token INTEGER NOT NULL DEFAULT 0,
            box_id INTEGER NOT NULL DEFAULT -1,
            box_level INTEGER NOT NULL DEFAULT -1,
            inapp INTEGER NOT NULL DEFAULT -1,
            clan_id INTEGER NOT NULL DEFAULT -1,
            message TEXT NOT NULL DEFAULT '',
            state INTEGER NOT NULL DEFAULT 0)
        """,
        """
        CREATE TABLE IF NOT EXISTS grants (
            grant_id INTEGER PRIMARY KEY AUTOINCREMENT,
            mb_no INTEGER NOT NULL,
            coin INTEGER NOT NULL,
            cash INTEGER NOT NULL,
            token INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS coupon_uses (
            code TEXT NOT NULL,
            mb_no INTEGER NOT NULL,
            PRIMARY KEY (code, mb_no))
        """,
        """
        CREATE TABLE IF NOT EXISTS purchases (
            transaction_id TEXT PRIMARY KEY,
            mb_no INTEGER NOT NULL,
            product_id TEXT NOT NULL,
            price INTEGER NOT NULL,
            accepted_at TEXT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS transfers (
            mb_no INTEGER PRIMARY KEY,
            password_hash TEXT NOT NULL,
            salt TEXT NOT NULL,
            failed_attempts INTEGER NOT NULL DEFAULT 0)
        """,
        // Older servers stored damage of any length; held to the highest so no request parses a huge text again.
        HeldDamage("clans", "raid_damage"),
        HeldDamage("clan_stats", "damage"),
        HeldDamage("clan_chats", "damage"),
    ];

    /// <summary>
    /// Table and column names cannot be SQL parameters, so they are spliced in; pass only literals,
    /// as the list above does. The test is on text length: a value of exactly MaxDigits characters
    /// stays, one character more and it is replaced by Highest.
    /// </summary>
    private static string HeldDamage(string table, string column) =>
        $"UPDATE {table} SET {column} = '{BigNumberText.Highest}' WHERE length({column}) > {BigNumberText.MaxDigits}";

    /// <summary>
    /// Opens no transaction, so each statement commits by itself. If one throws, the loop stops and
    /// the tables made so far remain; the next open passes over them and carries on.
    /// </summary>
    public static void EnsureCreated(SqliteConnection connection)
    {
        foreach (var statement in Statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
    }
}
