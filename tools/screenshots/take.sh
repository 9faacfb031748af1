#!/usr/bin/env bash
# Takes the screenshots in docs/screenshots from the real game in a window on a virtual screen, at 1280x720,
# 2560x1080 (21:9) and 1024x768 (4:3): the front door (splash, main menu, world chooser open and locked, level
# chooser), the three kitchens mid-order with a long order (ten layers, four side foods), Time Attack's ticket,
# the goal pop-up in Spanish, Thai and Korean, the level's starting pop-ups, the customer in each mood, the result
# menus, a championship round (the built burger, the judges, the leaderboard), the world chooser's championship
# lock, the daily reward, the rate prompt, the adverts, the settings, the key caps and the questions. Needs xvfb
# (Debian: apt-get install xvfb xauth). Usage: tools/screenshots/take.sh; ONLY=WORD takes only the shots whose
# name holds WORD; SIZES="WxH ..." chooses the window sizes.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
mkdir -p "$out"
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
game=(dotnet src/Desktop/bin/Release/net10.0/linux-x64/StackAndServe.dll)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
play=Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay
message=Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonPlay
# The kitchen shots open the level straight from the command line; the front door has its own shots below.
kitchen=(--scene GamePlay)
# A championship burger: bottom bun, patty, cheese, lettuce, tomato, top bun, with fries and onion rings.
burger="wait 1.6\nclick Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonPlay\nwait 2.5"
for item in IngredientsHolder/Ingredient{1,3,4,5,6,2} SideFoodsHolder/SideFood{1,3}; do burger="$burger\nclick $item/FoodImage\nwait 0.2"; done

# A player past the tutorial with 46 stars in the first world (level 18 the newest) and 1250 coins.
cells() { local n=$1 v=$2; for ((i = 0; i < n; i++)); do printf '%s!' "$v"; done; }
world1="$(cells 12 3)$(cells 5 2)0!$(cells 41 -1)-1"
locked="0!$(cells 58 -1)-1"
player="set-pref tutorialPassed int 1\nset-pref coins int 1250\nset-pref AllLevels text $world1%$locked%$locked"
door=Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay
# Submitting a championship burger first offers the better-judging video; declining it sends the judges in.
submit="click ChampionshipHolder/SubmitHolder/ButtonSubmit\nwait 0.7\nclick Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder/ButtonClose"
chooser=Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder

# prepare SIZE NAME SCRIPT-LINES: stores progress in the data folder that the shot of that name will use.
prepare() {
  [[ -n "${ONLY:-}" && "$2" != *"$ONLY"* ]] && return 0
  printf '%b\nquit\n' "$3" > "$work/prep-$2-$1.script"
  "${game[@]}" --headless --data-dir "$work/data-$2-$1" --run "$work/prep-$2-$1.script" >/dev/null
}

# shoot SIZE NAME SCRIPT-LINES ARGS...: runs one script in a fresh data folder.
shoot() {
  local size=$1 name=$2 lines=$3; shift 3
  [[ -n "${ONLY:-}" && "$name" != *"$ONLY"* ]] && return 0
  local script="$work/$name-$size.script"
  printf '%b\n' "$lines" | sed "s|@OUT|$out/$name-$size.png|" > "$script"
  printf 'quit\n' >> "$script"
  xvfb-run -a -s "-screen 0 ${size}x24" "${game[@]}" --size "$size" --seed 7 --data-dir "$work/data-$name-$size" --run "$script" "$@" \
    >"$work/$name-$size.log" 2>&1 || { echo "failed: $name $size (log: $work/$name-$size.log)"; cat "$work/$name-$size.log"; exit 1; }
  # Cartoon art keeps its look in a 256-colour palette at a third of the size.
  if command -v pngquant >/dev/null 2>&1; then pngquant --quality 85-98 --speed 1 --force --output "$out/$name-$size.png" "$out/$name-$size.png" || true; fi
  echo "$out/$name-$size.png"
}

# coins SIZE NAME AMOUNT: saves a coin balance in the data folder of the shot NAME before it is taken.
coins() { prepare "$1" "$2" "set-pref coins int $3"; }
boosts=Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder
settings=Canvas/Menus/MainMenu/AnimationHolder/ButtonSettings
pause=Canvas/MainMenu/AnimationHolder/HeaderHolder/ButtonPause

for size in ${SIZES:-1280x720 2560x1080 1024x768}; do
  shoot "$size" splash "wait 0.4\nscreenshot @OUT"
  shoot "$size" main-menu "wait 2.5\nscreenshot @OUT"
  prepare "$size" world-chooser "$player"
  shoot "$size" world-chooser "wait 2\nclick $door\nwait 1.2\nscreenshot @OUT"
  prepare "$size" world-chooser-locked "$player"
  shoot "$size" world-chooser-locked "wait 2\nclick $door\nwait 1.2\nclick $chooser/ButtonRight\nwait 0.6\nclick $chooser/ButtonStart\nwait 0.12\nscreenshot @OUT"
  prepare "$size" level-chooser "$player"
  shoot "$size" level-chooser "wait 2\nclick $door\nwait 1.2\nclick $chooser/ButtonStart\nwait 1\nscreenshot @OUT"
  for world in 1 2 0; do
    shoot "$size" "kitchen-world$([ "$world" = 0 ] && echo 3 || echo "$world")" \
      "wait 1.6\nclick $play\nwait 2.5\norder 10 4\nwait 4.5\nscreenshot @OUT" --level 60 --world "$world" --autoplay casual "${kitchen[@]}"
  done
  shoot "$size" time-attack "wait 2\nclick $message\nwait 2\norder 10 4\nwait 4.5\nscreenshot @OUT" --mode 2 --autoplay casual "${kitchen[@]}"
  for lang in es th ko; do
    shoot "$size" "goal-$lang" "wait 2\nscreenshot @OUT" --level 33 --lang "$lang" "${kitchen[@]}"
  done
  shoot "$size" customer-idle "wait 1.6\nclick $play\nwait 3\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" customer-nervous "wait 1.6\nclick $play\nwait 7.2\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" customer-mad "wait 1.6\nclick $play\nwait 11.2\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" customer-happy "wait 1.6\nclick $play\nwait 3\nserve\nwait 0.4\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" result-win "wait 1\nplay-level skilled\nwait 2\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" result-lose "wait 1.6\nclick $play\nwait 64\nscreenshot @OUT" --level 12 "${kitchen[@]}"
  shoot "$size" result-time-attack "wait 1\nplay-level casual\nwait 2\nscreenshot @OUT" --mode 2 "${kitchen[@]}"
  # The level's starting pop-ups: the goal with hint arrows bought (tick), tip master open and happy time
  # still locked; an unlock; the two modes' messages (the championship's in Japanese).
  coins "$size" popup-goal-boosts 3000
  shoot "$size" popup-goal-boosts "wait 1.6\nclick $boosts/HintArrowsHolder/Image\nwait 1.2\nscreenshot @OUT" --level 32 "${kitchen[@]}"
  shoot "$size" popup-unlock "wait 1.6\nscreenshot @OUT" --level 14 --world 2 "${kitchen[@]}"
  shoot "$size" popup-message-time-attack "wait 1.6\nscreenshot @OUT" --mode 2 "${kitchen[@]}"
  shoot "$size" popup-message-championship "wait 1.6\nscreenshot @OUT" --mode 0 --lang ja "${kitchen[@]}"
  shoot "$size" championship-burger "$burger\nwait 0.5\nscreenshot @OUT" --mode 0 "${kitchen[@]}"
  shoot "$size" championship-judges "$burger\n$submit\nwait 1.8\nscreenshot @OUT" --mode 0 "${kitchen[@]}"
  shoot "$size" daily-reward "clock 2026-12-25T10:00:00\nset-pref VremeQuit text 2026-12-24T21:15:00\nset-pref LevelReward int 3\nwait 5.5\nscreenshot @OUT"
  shoot "$size" rate-prompt "wait 4\nset-pref appStartedNumber int 7\nscene MainScene\nwait 2.5\nclick Canvas/PopUps/PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG4\nwait 0.2\nscreenshot @OUT"
  # A round played 25 minutes ago: the chooser's championship button shows the lock counting down.
  mkdir -p "$work/data-championship-lock-$size"
  printf '{"version":1,"values":{"tutorialPassed":{"type":"int","value":1},"coins":{"type":"int","value":650},"ChefPlayed":{"type":"int","value":1},"ChefTimer":{"type":"float","value":7200},"VremeQuit":{"type":"text","value":"%s"}}}' \
    "$(date -d '25 minutes ago' +%Y-%m-%dT%H:%M:%S)" > "$work/data-championship-lock-$size/prefs.json"
  shoot "$size" championship-lock "wait 2\nclick Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay\nwait 2\nscreenshot @OUT" --scene MainScene
  shoot "$size" advert-banner "wait 6\nscreenshot @OUT"
  shoot "$size" advert-rewarded "wait 5\nclick Canvas/Menus/MainMenu/AnimationHolder/ButtonShop\nwait 1\nclick Canvas/Menus/ShopHolder/AnimationHolder/Body/ContentHolder/FreeCoinsOffer/ButtonWatch\nwait 3.5\nscreenshot @OUT"
  shoot "$size" advert-interstitial "wait 4\nscene MainScene\nwait 7.5\nscreenshot @OUT"
  shoot "$size" championship-leaderboard "$burger\n$submit\nwait 6.8\nscreenshot @OUT" --mode 0 "${kitchen[@]}"
  # The settings from the main menu and from the pause pop-up, the key bindings, the key caps with the focus ring,
  # and the two questions.
  shoot "$size" settings "wait 3\nclick $settings\nwait 1\nscreenshot @OUT"
  shoot "$size" settings-keys "wait 3\nclick $settings\nwait 1\nclick Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/ButtonKeys\nwait 1\nscreenshot @OUT"
  shoot "$size" settings-kitchen "wait 1.6\nclick $play\nwait 2\nclick $pause\nwait 0.8\nclick Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonSettings\nwait 1\nscreenshot @OUT" --level 60 "${kitchen[@]}"
  shoot "$size" key-caps-goal "wait 2\nkey tab\nwait 0.3\nscreenshot @OUT" --level 60 "${kitchen[@]}"
  shoot "$size" key-caps-kitchen "wait 1.6\nclick $play\nwait 2.5\nkey q\nkey tab\nwait 0.3\nscreenshot @OUT" --level 60 "${kitchen[@]}"
  shoot "$size" leave-level-question "wait 1.6\nclick $play\nwait 2\nclick $pause\nwait 0.8\nclick Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonHome\nwait 0.8\nkey tab\nwait 0.2\nscreenshot @OUT" --level 60 "${kitchen[@]}"
  shoot "$size" quit-question "wait 3\nkey back\nwait 0.8\nkey tab\nwait 0.2\nscreenshot @OUT"
done
