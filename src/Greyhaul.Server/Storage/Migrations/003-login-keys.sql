-- A login's key folds letter case and width, so that no new login can pass for one already there. Logins made before the
-- keys were taken get theirs when the server starts; of two that fold alike, the older keeps the key and both still sign in.
ALTER TABLE accounts ADD COLUMN login_key TEXT;
CREATE UNIQUE INDEX accounts_by_login_key ON accounts (login_key);
