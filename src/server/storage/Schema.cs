/*
 * Defines the tables and indexes that the store's SQL relies on. The BackendStore constructor runs
 * Create at every start, then compares the file's user_version with Version and upgrades an older
 * file. Both steps come before the write queue is made.
 */
namespace Vardelin.Server.Storage;

/// <summary>The tables of the server's one file. Times are Unix milliseconds; secrets are stored as hashes or not at all.</summary>
internal static class Schema
{
    /// <summary>The file's layout version, kept in its user_version; an older file is upgraded at start.</summary>
    public const int Version = 1;

    /// <summary>
    /// IF NOT EXISTS leaves present tables untouched, so a column changed here reaches only new
    /// files; existing ones need a step in Upgrade and a higher Version. The composite primary keys
    /// are the targets of the ON CONFLICT clauses and must stay in step with them. The items table
    /// keeps its rowid because ReadInventory sorts by it. In accounts, name_key is UNIQUE yet may
    /// be NULL many times over, which lets unnamed accounts exist side by side.
    /// </summary>
    public const string Create = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            display_name TEXT,
            name_key TEXT UNIQUE,
            created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS device_links (
            device_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id));
        CREATE TABLE IF NOT EXISTS social_links (
            social_user_id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL UNIQUE REFERENCES accounts(id));
        CREATE TABLE IF NOT EXISTS sessions (
            token_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL,
            expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions(account_id, expires_at);
        CREATE TABLE IF NOT EXISTS user_data (
            account_id TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            public INTEGER NOT NULL,
            PRIMARY KEY (account_id, key)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS currencies (
            account_id TEXT NOT NULL,
            code TEXT NOT NULL,
            balance INTEGER NOT NULL,
            PRIMARY KEY (account_id, code)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS items (
            instance_id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL,
            item_id TEXT NOT NULL,
            item_class TEXT NOT NULL,
            purchased_at INTEGER NOT NULL,
            expires_at INTEGER,
            uses INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS items_by_account ON items(account_id);
        CREATE TABLE IF NOT EXISTS friends (
            account_id TEXT NOT NULL,
            friend_id TEXT NOT NULL,
            tags TEXT NOT NULL,
            PRIMARY KEY (account_id, friend_id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS social_users (
            id TEXT PRIMARY KEY,
            name_key TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            password_hash TEXT NOT NULL,
            created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS social_tokens (
            token_hash TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS social_tokens_by_user ON social_tokens(user_id, expires_at);
        """;
}
