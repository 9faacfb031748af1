#!/usr/bin/env bash
# Takes the screenshots in docs/screenshots from the real game in a window on a virtual screen, at 1280x720,
# 2560x1080 (21:9) and 1024x768 (4:3): the three kitchens mid-order with a long order (ten layers, four side
# foods), Time Attack's ticket, the goal pop-up in Spanish, Thai and Korean, and the win and lose menus.
# Needs xvfb (Debian: apt-get install xvfb xauth). Usage: tools/screenshots/take.sh (SIZES="WxH ..." to choose).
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

# shoot SIZE NAME SCRIPT-LINES ARGS...: runs one script in a fresh data folder.
shoot() {
  local size=$1 name=$2 lines=$3; shift 3
  local script="$work/$name-$size.script"
  printf '%b\n' "$lines" | sed "s|@OUT|$out/$name-$size.png|" > "$script"
  printf 'quit\n' >> "$script"
  xvfb-run -a -s "-screen 0 ${size}x24" "${game[@]}" --size "$size" --seed 7 --data-dir "$work/data-$name-$size" --run "$script" --scene GamePlay "$@" \
    >"$work/$name-$size.log" 2>&1 || { echo "failed: $name $size (log: $work/$name-$size.log)"; cat "$work/$name-$size.log"; exit 1; }
  # Cartoon art keeps its look in a 256-colour palette at a third of the size.
  if command -v pngquant >/dev/null 2>&1; then pngquant --quality 85-98 --speed 1 --force --output "$out/$name-$size.png" "$out/$name-$size.png" || true; fi
  echo "$out/$name-$size.png"
}

for size in ${SIZES:-1280x720 2560x1080 1024x768}; do
  for world in 1 2 0; do
    shoot "$size" "kitchen-world$([ "$world" = 0 ] && echo 3 || echo "$world")" \
      "wait 1.6\nclick $play\nwait 2.5\norder 10 4\nwait 1\nscreenshot @OUT" --level 60 --world "$world"
  done
  shoot "$size" time-attack "wait 2\nclick $message\nwait 2\norder 10 4\nwait 1\nscreenshot @OUT" --mode 2
  for lang in es th ko; do
    shoot "$size" "goal-$lang" "wait 2\nscreenshot @OUT" --level 33 --lang "$lang"
  done
  shoot "$size" result-win "wait 1\nplay-level skilled\nwait 2\nscreenshot @OUT" --level 12
  shoot "$size" result-lose "wait 1.6\nclick $play\nwait 64\nscreenshot @OUT" --level 12
done
