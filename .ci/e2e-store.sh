#!/usr/bin/env bash
# End-to-end run of the real window through the sandbox store: the coin store's page → a coin
# pack's price → the sandbox sheet → Cancel (nothing given) → the price again → Buy → the coins
# arrive and the purchase is no longer pending. It waits on what the game reports (--report) and
# clicks where the report says each button is.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=store
source .ci/e2e-report.sh
launch --page StoreCoin --size 450x760

# The second price is the small coin pack's (the starter pack comes first).
wait_for '^report: button page=StoreCoin name=StoreCoin/PriceButton ' 60 2
before=$(coins)
press '^report: button page=StoreCoin name=StoreCoin/PriceButton ' 2
wait_for '^report: sheet open' 20
wait_for '^report: button page=StoreCoin name=PurchaseSheet/CancelButton ' 10
press '^report: button page=StoreCoin name=PurchaseSheet/CancelButton '
wait_for '^report: purchase status=FAIL ' 10
[ "$(coins)" = "$before" ] || fail "a cancelled purchase changed the coins"
# The sheet slides away before the price is pressed again (a press during its way out opens it again at once).
wait_for '^report: sheet closed' 10

press '^report: button page=StoreCoin name=StoreCoin/PriceButton ' 2
wait_for '^report: sheet open' 20 2
wait_for '^report: button page=StoreCoin name=PurchaseSheet/BuyButton ' 10 2
press '^report: button page=StoreCoin name=PurchaseSheet/BuyButton ' 2
wait_for '^report: purchase status=SUCCESS ' 10
wait_for "^report: purchase status=SUCCESS coins=$((before + 200))\$" 10
[ -e "$work/data/purchase-pending.json" ] && fail "the bought purchase is still pending"
grep -q '"event":"purchase"' "$work/data/events.jsonl" 2>/dev/null || sleep 0.5
grep -q '"content_id":"coins_small"' "$work/data/events.jsonl" || fail "the purchase is not in the event log"
echo "e2e store: ok (coins $before -> $((before + 200)))"
