CREATE TABLE payments (
  id         TEXT PRIMARY KEY,
  account_id TEXT NOT NULL REFERENCES accounts (id),
  amount     INTEGER NOT NULL,
  return_url TEXT NOT NULL,
  state      TEXT NOT NULL,
  created_at BIGINT NOT NULL
);
CREATE INDEX payments_by_account ON payments (account_id, state);
