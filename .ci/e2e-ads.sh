#!/usr/bin/env bash
# End-to-end run of the real window through the house adverts: the interstitial card, whose close
# button does nothing until its countdown has run out and then closes it; then a rewarded video
# closed early: no reward, and the end of the video in the event log.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=ads
source .ci/e2e-report.sh

launch --advert interstitial --size 450x760
wait_for '^report: advert interstitial=open ' 60
# The close button under its countdown takes no press.
xdotool mousemove --window "$wid" 225 497 click 1
wait_for '^report: advert interstitial=closable ' 15
[ "$(grep -c '^report: advert interstitial=closed ' "$log")" = 1 ] || fail "the card closed before its countdown"
wait_for '^report: button page=[A-Za-z]+ name=Interstitial/CloseButton ' 5
press '^report: button page=[A-Za-z]+ name=Interstitial/CloseButton '
wait_for '^report: advert interstitial=closed ' 10 2
kill "$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true

launch --advert video --size 450x760
wait_for '^report: advert interstitial=closed video=open ' 60
wait_for '^report: button page=[A-Za-z]+ name=RewardedVideo/CloseButton ' 5
press '^report: button page=[A-Za-z]+ name=RewardedVideo/CloseButton '
wait_for '^report: advert interstitial=closed video=closed reward=CLOSED' 10
sleep 0.5
grep -q '"event":"i_ad_reward"' "$work/data/events.jsonl" || fail "the closed video is not in the event log"
echo "e2e ads: ok"
