CREATE TABLE secrets (
  name  TEXT PRIMARY KEY,
  value TEXT NOT NULL
);

CREATE TABLE accounts (
  id            TEXT PRIMARY KEY,
  login         TEXT NOT NULL UNIQUE,
  password_hash TEXT NOT NULL,
  mail          TEXT NOT NULL
);

CREATE TABLE refresh_tokens (
  hash       TEXT PRIMARY KEY,
  account_id TEXT NOT NULL REFERENCES accounts (id),
  expires_at BIGINT NOT NULL
);
CREATE INDEX refresh_tokens_by_account ON refresh_tokens (account_id);

-- The defaults are a new account's profile. The game reads a storage_value of '0' as an empty table.
CREATE TABLE profiles (
  account_id    TEXT PRIMARY KEY REFERENCES accounts (id),
  money         INTEGER NOT NULL DEFAULT 0,
  experience    INTEGER NOT NULL DEFAULT 0,
  premium       INTEGER NOT NULL DEFAULT 0,
  games         INTEGER NOT NULL DEFAULT 0,
  wins          INTEGER NOT NULL DEFAULT 0,
  kills         INTEGER NOT NULL DEFAULT 0,
  kit_start     BOOLEAN NOT NULL DEFAULT FALSE,
  purchases     TEXT NOT NULL DEFAULT '',
  storage_value TEXT NOT NULL DEFAULT '0',
  friends       TEXT NOT NULL DEFAULT '',
  updated_at    BIGINT NOT NULL
);

-- An account has no row here until its first save.
CREATE TABLE inventories (
  account_id TEXT PRIMARY KEY REFERENCES accounts (id),
  health     TEXT NOT NULL,
  stash      TEXT NOT NULL,
  equipment  TEXT NOT NULL
);
