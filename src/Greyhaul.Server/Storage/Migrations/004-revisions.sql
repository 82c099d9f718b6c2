-- Each save carries a number that its sender raises every time, and only a higher number replaces a record,
-- so a save that comes late can't put back an older state. Saves without a number count up by one.
ALTER TABLE profiles ADD COLUMN revision BIGINT NOT NULL DEFAULT 0;
ALTER TABLE inventories ADD COLUMN revision BIGINT NOT NULL DEFAULT 0;
